using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game.Dig;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>The merge grid: cells in rows of the board's column count, and the camera's resting place in front of it.</summary>
internal static class GridTemplate
{
    /// <summary>Where the camera rig rests during the merge phase, relative to the grid: below it, so that the board
    /// sits in the upper middle of the view and the top of the shaft shows under it. The rig holds the camera at its
    /// own distance in front of the place, as it does while following the shovels down the shaft.</summary>
    public static readonly Vector3 CameraPlace = new(0f, -2.2f, 0f);

    public static GameObject Build(Runtime runtime, BoardConfig board)
    {
        var root = new GameObject(runtime, "Grid");
        var content = root.CreateChild("Cells");
        var layout = content.AddComponent<BoardLayout>();
        layout.Columns = board.Columns;
        layout.Spacing = board.CellSpacing;
        var cameraPlace = root.CreateChild("CameraDefaultPlace", CameraPlace).AddComponent<CameraDefaultPlace>();
        root.AddComponent<Grid>().Author(new Grid.Authoring { Content = content.Transform, CameraDefaultPlace = cameraPlace });
        return root;
    }
}
