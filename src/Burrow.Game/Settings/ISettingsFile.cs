namespace Burrow.Game.Settings;

/// <summary>
/// Where the player's settings are kept between runs: the desktop program's settings file, or memory in a run without
/// one. Loading never fails (a bad value is its default, with a warning); a save that fails keeps the run going.
/// </summary>
public interface ISettingsFile
{
    PlayerSettings Load();

    void Save(PlayerSettings settings);
}
