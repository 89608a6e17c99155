
namespace Burrow.Game.StaticData;

/// <summary>Where the merge screen's interface sits and how it looks, section by section.</summary>
public class MergeScreenLayout
{
    public const string DataPath = "UI/MergeScreenLayout";

    /// <summary>The level, the coins panel, the goal badge and the music switch along the top.</summary>
    public required TopBarLayout TopBar;

    /// <summary>The tray, the shovel progress bar, the buy and drop buttons and the sell area along the bottom.</summary>
    public required MergeMenuLayout MergeMenu;

    /// <summary>The coin flights over every screen and the run's speed switch.</summary>
    public required OverlayLayout Overlays;

    /// <summary>How a board of any number of rows is framed between the top bar and the shaft.</summary>
    public BoardFrameLayout Board = new();

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static MergeScreenLayout Read(ContentFiles files)
    {
        var layout = files.Read<MergeScreenLayout>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        var skin = Skin.Read(files);
        UiLayoutCheck.Section(file, nameof(TopBar), layout.TopBar, skin);
        UiLayoutCheck.Section(file, nameof(MergeMenu), layout.MergeMenu, skin);
        UiLayoutCheck.Section(file, nameof(Overlays), layout.Overlays, skin);
        Require(float.IsFinite(layout.MergeMenu.ProgressFillInset) && layout.MergeMenu.ProgressFillInset >= 0f, file, "MergeMenu.ProgressFillInset", "must be a number of at least 0");
        Require(float.IsFinite(layout.MergeMenu.DropArrowTurn), file, "MergeMenu.DropArrowTurn", "must be a number of degrees");
        Require(layout.MergeMenu.TrashShakeAngle >= 0, file, "MergeMenu.TrashShakeAngle", "must not be negative");
        Require(layout.MergeMenu.GrowthNoteSeconds is > 0f and < 60f, file, "MergeMenu.GrowthNoteSeconds", "must be a number of seconds above 0 and below 60");
        Require(layout.Overlays.FlyingCoinCount > 0, file, "Overlays.FlyingCoinCount", "must be at least 1");
        Require(layout.Overlays.ShowerCoinCount is > 0 and <= 100, file, "Overlays.ShowerCoinCount", "must be 1 to 100");
        Require(layout.Overlays.ShowerSeconds > 0f && float.IsFinite(layout.Overlays.ShowerSeconds), file, "Overlays.ShowerSeconds", "must be a number of seconds above 0");
        Require(layout.Overlays.ShowerStagger >= 0f && float.IsFinite(layout.Overlays.ShowerStagger), file, "Overlays.ShowerStagger", "must be a number of seconds of at least 0");
        Require(float.IsFinite(layout.MergeMenu.GoalMarkerLift), file, "MergeMenu.GoalMarkerLift", "must be a number");
        Require(layout.MergeMenu.DropHandTurn is >= -360f and <= 360f, file, "MergeMenu.DropHandTurn", "must be a number of degrees from -360 to 360");
        Require(layout.Board is not null, file, nameof(Board), "is null");
        Require(layout.Board!.TopEdge is > 0f and < ScreenPlacement.CanvasHeight, file, "Board.TopEdge", $"must be a height on the canvas, above 0 and below {ScreenPlacement.CanvasHeight}");
        Require(layout.Board.LowestShaftTop > layout.Board.TopEdge && layout.Board.LowestShaftTop < ScreenPlacement.CanvasHeight, file, "Board.LowestShaftTop", "must be a height on the canvas below Board.TopEdge");
        Require(layout.Overlays.FlyingCoinCount <= 100, file, "Overlays.FlyingCoinCount", "must be at most 100");
        return layout;
    }

    private static void Require(bool condition, string file, string entry, string problem)
    {
        if (!condition)
        {
            throw new ContentException(file, entry, problem);
        }
    }
}
