using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>
/// A screen beyond the UI root's own, installed from one slice folder: the game finds every concrete slice it declares
/// at start (by <see cref="DeclaredTypes"/>), and each registers its templates, checks its tables with the rest of the
/// content, adds its states to the machine and builds its screen under every level's UI root, which holds it by type
/// (<see cref="UI.Screen{T}"/>). A state that opens at a level's start implements
/// <see cref="MergePhase.ILevelStartScreen"/>.
/// </summary>
public abstract class ScreenSlice
{
    /// <summary>Registers the slice's templates with a run before its first scene loads; most slices have none.</summary>
    public virtual void Register(Runtime runtime)
    {
    }

    /// <summary>Checks the slice's tables in <paramref name="files"/>, throwing a <see cref="ContentException"/> that names a bad entry.</summary>
    public abstract void Check(ContentFiles files);

    /// <summary>The slice's states, one of each, built over the run's services.</summary>
    public abstract IReadOnlyList<IExitableState> States(ScreenSliceServices services);

    /// <summary>
    /// Builds the screen on <paramref name="screen"/>, a stretched object of its own under the level's UI root, drawn
    /// over the root's own screens (on a canvas above the speed switch when it dims the game, through
    /// <see cref="UiRootBuilder.RaiseAboveSpeedSwitch"/>); returns its menu, a component of <paramref name="screen"/>,
    /// hidden until its state shows it.
    /// </summary>
    public abstract MenuBase Build(GameObject screen, Transform rig);
}
