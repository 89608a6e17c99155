using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>The merge grid: cells in rows of the board's column count, and the camera's resting place in front of it,
/// which world building sets from the board's rows (<see cref="MergeScreenFrame"/>).</summary>
internal static class GridTemplate
{
    public static GameObject Build(Runtime runtime, BoardConfig board)
    {
        var root = new GameObject(runtime, "Grid");
        var content = root.CreateChild("Cells");
        var layout = content.AddComponent<BoardLayout>();
        layout.Columns = board.Columns;
        layout.Spacing = board.CellSpacing;
        layout.BottomRowY = board.BottomRowY;
        var cameraPlace = root.CreateChild("CameraDefaultPlace").AddComponent<CameraDefaultPlace>();
        root.AddComponent<Grid>().Author(new Grid.Authoring { Content = content.Transform, CameraDefaultPlace = cameraPlace });
        return root;
    }
}
