namespace Burrow.Game.StaticData;

/// <summary>
/// The offline reward: its screen (the piggy bank, what it holds or the line saying it holds nothing yet, what it
/// fills with, the advertisement's offer and the way on) and its piggy-bank button on the merge screen.
/// </summary>
public class OfflineRewardLayout
{
    public const string DataPath = "UI/OfflineReward";

    public required UiLook Panel;

    /// <summary>The pig at the top of the card, drawn square in the smaller of its width and height.</summary>
    public required UiPlacement Piggy;

    [TextElement]
    public required UiLook Title;

    /// <summary>The row of what the piggy bank holds, and the line in its place while it holds nothing.</summary>
    public required UiPlacement Accrued;

    [TextElement]
    public required UiLook NothingYet;

    /// <summary>The caption and row of what the piggy bank fills with.</summary>
    [TextElement]
    public required UiLook IncomingCaption;

    public required UiPlacement Incoming;

    /// <summary>The gap between two icons of a row, in canvas units.</summary>
    public required float RewardSpacing;

    /// <summary>The advertisement's offer: the button, its play mark and its word.</summary>
    public required UiLook RewardButton;

    public required UiLook AdvertisementMark;

    [TextElement]
    public required UiLook RewardText;

    public required UiLook NextButton;

    [TextElement]
    public required UiLook NextText;

    public required PiggyBankLayout PiggyBank;

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static OfflineRewardLayout Read(ContentFiles files)
    {
        var layout = files.Read<OfflineRewardLayout>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        UiLayoutCheck.Table(file, layout, Skin.Read(files));
        UiLayoutCheck.AtLeast(layout.RewardSpacing, 0f, file, nameof(RewardSpacing));
        return layout;
    }
}
