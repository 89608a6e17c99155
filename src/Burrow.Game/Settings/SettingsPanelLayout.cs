using Burrow.Game.StaticData;

namespace Burrow.Game.Settings;

/// <summary>The settings' card: its header with gear and title, and the close button.</summary>
public class SettingsPanelLayout
{
    public required UiLook Panel;

    public required UiLook Header;

    public required UiLook Icon;

    [TextElement]
    public required UiLook Title;

    public required UiLook Close;

    public required UiLook Cross;
}
