using Burrow.Engine.UI;

namespace Burrow.Game.Settings;

/// <summary>The settings' own figures, by the names the window paints them by.</summary>
public static class SettingsSprites
{
    /// <summary>A cog wheel with a hole in the middle: the settings.</summary>
    public static Sprite Gear { get; } = Sprites.Named("Gear");
}
