namespace Burrow.Game.Settings;

/// <summary>The settings of a run that keeps no file: what was saved last, for as long as the object lives.</summary>
public sealed class MemorySettingsFile : ISettingsFile
{
    private PlayerSettings _saved = PlayerSettings.Default;

    public PlayerSettings Load() => _saved;

    public void Save(PlayerSettings settings) => _saved = settings;
}
