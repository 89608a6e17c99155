namespace Burrow.Game.StaticData;

/// <summary>
/// The shovel-reward screen: its card with the title and level chip, the caption and row of the extra rewards, the
/// advertisement's offer and the way past it, and where the new shovel turns above them.
/// </summary>
public class ShovelRewardLayout
{
    public const string DataPath = "UI/ShovelReward";

    public required UiLook Panel;

    [TextElement]
    public required UiLook Title;

    /// <summary>The level chip under the title, with its word and number.</summary>
    public required UiLook Header;

    [TextElement]
    public required UiLook HeaderCaption;

    [TextElement]
    public required UiLook HeaderNumber;

    [TextElement]
    public required UiLook ExtraCaption;

    /// <summary>The row of extra rewards; its icons stand side by side in the middle.</summary>
    public required UiPlacement Extras;

    /// <summary>The gap between two icons of a row, in canvas units.</summary>
    public required float RewardSpacing;

    /// <summary>The advertisement's offer: the button, its play mark and its word.</summary>
    public required UiLook RewardButton;

    public required UiLook AdvertisementMark;

    [TextElement]
    public required UiLook RewardText;

    public required UiLook BackButton;

    [TextElement]
    public required UiLook BackText;

    /// <summary>Where the new shovel turns, in world units from the camera rig (x, y, z).</summary>
    public required float[] NewToolPlace;

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static ShovelRewardLayout Read(ContentFiles files)
    {
        var layout = files.Read<ShovelRewardLayout>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        UiLayoutCheck.Table(file, layout, Skin.Read(files));
        UiLayoutCheck.AtLeast(layout.RewardSpacing, 0f, file, nameof(RewardSpacing));
        UiLayoutCheck.Point(layout.NewToolPlace, file, nameof(NewToolPlace));
        return layout;
    }
}
