using Burrow.Game.Settings;

namespace Burrow.Settings;

/// <summary>The game's settings kept as the "Game" group of the desktop settings file, beside the window's.</summary>
public sealed class GameSettingsFile(DesktopSettingsFile file) : ISettingsFile
{
    public PlayerSettings Load() => file.Current.Game;

    public void Save(PlayerSettings settings) => file.Save(file.Current with { Game = settings });
}
