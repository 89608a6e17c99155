namespace Burrow.Game.StaticData;

/// <summary>
/// The tutorial's pointing hand: its size and fingertip, the parts it is drawn of, how long it takes to drag from one
/// place to another, and how it taps and holds; and the card of few words each step shows.
/// </summary>
public class TutorialLayout
{
    public const string DataPath = "UI/Tutorial";

    /// <summary>The hand's width and height in canvas units.</summary>
    public required float[] HandSize;

    /// <summary>The fingertip, in fractions of the hand (0..1 across and up): the point the hand shows and its parts hang from.</summary>
    public required float[] Fingertip;

    public required HandLayout Hand;

    /// <summary>Seconds the hand takes to drag from one place to the next.</summary>
    public required float DragDuration;

    /// <summary>Seconds of one loop of the hand at rest.</summary>
    public required float IdleDuration;

    public required HandTapLayout Tap;

    public required HandHoldLayout Hold;

    /// <summary>The card of the tutorial's words (what to press and why) and the words on it.</summary>
    public required TutorialHintLayout Hint;

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static TutorialLayout Read(ContentFiles files)
    {
        var layout = files.Read<TutorialLayout>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        UiLayoutCheck.Table(file, layout, Skin.Read(files));
        ContentCheck.Require(layout.HandSize is { Length: 2 } && layout.HandSize[0] > 0f && layout.HandSize[1] > 0f && float.IsFinite(layout.HandSize[0]) && float.IsFinite(layout.HandSize[1]), file, nameof(HandSize), "must be two numbers above 0");
        ContentCheck.Require(layout.Fingertip is { Length: 2 } && layout.Fingertip[0] is >= 0f and <= 1f && layout.Fingertip[1] is >= 0f and <= 1f, file, nameof(Fingertip), "must be two numbers from 0 to 1");
        UiLayoutCheck.Positive(layout.DragDuration, file, nameof(DragDuration));
        UiLayoutCheck.Seconds(layout.DragDuration, file, nameof(DragDuration));
        UiLayoutCheck.Positive(layout.IdleDuration, file, nameof(IdleDuration));
        layout.Tap.Check(file, nameof(Tap));
        layout.Hold.Check(file, nameof(Hold));
        ContentCheck.Require(layout.Hint.Card.Styled is not null, file, "Hint.Card.Style", "the card and its words are drawn in a style of the skin");
        return layout;
    }
}
