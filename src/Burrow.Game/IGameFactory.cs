using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.CameraRig;
using Burrow.Game.Dig;

namespace Burrow.Game;

/// <summary>
/// Creates the per-level world from templates and keeps the objects other parts reach later. Each property holds
/// the object created last and is null until its creation operation has run.
/// </summary>
public interface IGameFactory : IService
{
    Grid? Grid { get; }

    GoalChecker? GoalChecker { get; }

    UI.UI? UI { get; }

    LevelElements? LevelElements { get; }

    CameraTracking? CameraTracking { get; }

    AudioObject? AudioObject { get; }

    /// <summary>Raised once after each new grid has been initialised.</summary>
    event Action? GridCreated;

    Grid CreateGrid(Vector3 at);

    GridCell CreateCell(Transform parent);

    /// <summary>The current level's goal; the grid must exist, since the goal checker watches its shovels.</summary>
    GoalBase CreateGoal(Vector3 at);

    LevelElements CreateLevelElements();

    /// <summary>The content of <paramref name="id"/> at <paramref name="at"/>, or null when no content carries that id.</summary>
    CellContent? CreateCellContent(int id, Vector3 at);

    CameraTracking CreateMainCamera();

    AudioObject CreateAudio();
}
