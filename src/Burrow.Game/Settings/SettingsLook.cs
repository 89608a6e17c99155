using Burrow.Game.StaticData;

namespace Burrow.Game.Settings;

/// <summary>
/// The settings: the gear button beside the music button, the panel with its rows of controls and the key hints, the
/// shade behind it, and how much shorter a pop plays while motion is reduced.
/// </summary>
public class SettingsLook
{
    public const string DataPath = "UI/Settings";

    public required string Shade;

    /// <summary>The share of its length a pop plays while motion is reduced, above 0 and at most 1.</summary>
    public required float ReducedPopScale;

    public required SettingsGearLayout Gear;

    public required SettingsPanelLayout Panel;

    public required SettingsRowsLayout Rows;

    public required SettingsKeysLayout Keys;

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static SettingsLook Read(ContentFiles files)
    {
        var look = files.Read<SettingsLook>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        var skin = Skin.Read(files);
        ContentCheck.RequireColour(file, nameof(Shade), look.Shade);
        ContentCheck.Require(look.ReducedPopScale is > 0f and <= 1f, file, nameof(ReducedPopScale), $"{look.ReducedPopScale}: must be above 0 and at most 1");
        UiLayoutCheck.Section(file, nameof(Gear), look.Gear, skin);
        UiLayoutCheck.Section(file, nameof(Panel), look.Panel, skin);
        UiLayoutCheck.Section(file, nameof(Rows), look.Rows, skin);
        UiLayoutCheck.Section(file, nameof(Keys), look.Keys, skin);
        UiLayoutCheck.Positive(look.Rows.Spacing, file, "Rows.Spacing");
        UiLayoutCheck.Positive(look.Keys.LineSpacing, file, "Keys.LineSpacing");
        ContentCheck.RequireColour(file, "Rows.LampOn", look.Rows.LampOn);
        ContentCheck.RequireColour(file, "Rows.LampOff", look.Rows.LampOff);
        ContentCheck.Require(look.Rows.Choice.Styled is not null, file, "Rows.Choice.Style", "a choice is a button drawn in a style of the skin");
        return look;
    }
}
