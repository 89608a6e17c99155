using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>
/// Where the merge screen's parts go for a board of some rows. The board grows upward from its lowest row, which
/// keeps the band of sky above the shaft; the camera rests so that the board's upper edge stays at the same height
/// under the top bar and its buttons whatever the rows; the offers hang in the middle of the sky band; the
/// billboard keeps its height over the camera's rest, so it shows in the same place above the board. Heights on
/// the screen are canvas units of the portrait canvas from its top, which every window shows whole (letterboxed).
/// </summary>
public readonly record struct MergeScreenFrame
{
    /// <summary>Canvas units per world unit at the board's depth, seen from the camera's distance.</summary>
    public static readonly float CanvasPerWorldUnit =
        ScreenPlacement.CanvasHeight / (2f * CameraLens.CameraDistance * MathF.Tan(CameraLens.FieldOfView * MathF.PI / 360f));

    public int Rows { get; init; }

    /// <summary>World height of the camera's rest during the merge phase.</summary>
    public float CameraY { get; init; }

    /// <summary>The camera place's height over the grid.</summary>
    public float CameraPlaceY { get; init; }

    /// <summary>The board's lower edge (half a cell under its lowest row's middle) on the screen.</summary>
    public float BoardBottom { get; init; }

    /// <summary>The shaft's top on the screen.</summary>
    public float ShaftTop { get; init; }

    /// <summary>The middle of the sky band between the board and the shaft, where the offers hang.</summary>
    public float OfferBandMiddle => (BoardBottom + ShaftTop) * 0.5f;

    public float OfferBandHeight => ShaftTop - BoardBottom;

    /// <summary>The frame of a board of <paramref name="cellCount"/> cells on a grid at height <paramref name="gridY"/>
    /// over a shaft whose top is at world height <paramref name="shaftTopY"/>.</summary>
    public static MergeScreenFrame For(BoardConfig board, BoardFrameLayout look, int cellCount, float gridY, float shaftTopY)
    {
        var rows = Math.Max(1, board.Rows(cellCount));
        var half = board.CellSpacing * 0.5f;
        var top = gridY + board.BottomRowY + ((rows - 1) * board.CellSpacing) + half;
        var cameraY = top - (((ScreenPlacement.CanvasHeight * 0.5f) - look.TopEdge) / CanvasPerWorldUnit);
        return new MergeScreenFrame
        {
            Rows = rows,
            CameraY = cameraY,
            CameraPlaceY = cameraY - gridY,
            BoardBottom = OnScreen(gridY + board.BottomRowY - half, cameraY),
            ShaftTop = OnScreen(shaftTopY, cameraY),
        };
    }

    /// <summary>The screen height of a world height at the board's depth, the camera resting at <paramref name="cameraY"/>.</summary>
    public static float OnScreen(float worldY, float cameraY) => (ScreenPlacement.CanvasHeight * 0.5f) - ((worldY - cameraY) * CanvasPerWorldUnit);
}
