using Burrow.Game.StaticData;

namespace Burrow.Game.Settings;

/// <summary>
/// The rows of the settings, one under another from the first row's place: each a band with its name at the left and
/// its control at the right, a volume's slider (track, fill, knob and its share in per cent) or a choice button with
/// its words and a lamp that is lit while the choice is on.
/// </summary>
public class SettingsRowsLayout
{
    /// <summary>The first row; each next one stands <see cref="Spacing"/> lower.</summary>
    public required UiLook Row;

    public required float Spacing;

    [TextElement]
    public required UiLook Label;

    public required UiLook Track;

    [RoundedElement]
    public required UiLook Fill;

    public required UiLook Knob;

    [TextElement]
    public required UiLook Value;

    public required UiLook Choice;

    [TextElement]
    public required UiLook ChoiceWords;

    public required UiLook Lamp;

    public required string LampOn;

    public required string LampOff;
}
