using Burrow.Game.StaticData;

namespace Burrow.Game.Settings;

/// <summary>The round button beside the music button that opens the settings, and its gear.</summary>
public class SettingsGearLayout
{
    public required UiLook Button;

    public required UiLook Icon;
}
