namespace Burrow.Game.Tools;

/// <summary>
/// Whether this run carries the developer keys in its level scenes. Set once by the launcher from its command line
/// before the game starts; shipping runs leave it off.
/// </summary>
public static class DeveloperTools
{
    public static bool Enabled { get; set; }
}
