using Burrow.Engine;
using Burrow.Engine.Objects;

namespace Burrow.Game;

/// <summary>
/// Whether a run carries the developer keys in its level scenes. Set once by the launcher from its command line before
/// the game starts (tests set it on their own runtime); shipping runs leave it off. The keys themselves belong to the
/// developer's slice, which the composition root hands over as <see cref="Keys"/>, so that the screens that carry them
/// need not know it.
/// </summary>
public sealed class DeveloperTools
{
    public bool Enabled { get; set; }

    /// <summary>Whether the run is a designer's try of one level, whose F5 rebuilds it from its edited files.</summary>
    public bool LevelRebuild { get; set; }

    /// <summary>What builds the keys on a level's camera rig; supplied by the composition root.</summary>
    public IDeveloperKeys? Keys { get; set; }

    /// <summary>The switch of <paramref name="runtime"/>'s run.</summary>
    public static DeveloperTools Of(Runtime runtime) => runtime.Service<DeveloperTools>();

    /// <summary>Adds the developer keys under a level's camera rig in a development run.</summary>
    public void BuildOn(Transform rig)
    {
        if (Enabled)
        {
            Keys?.Build(rig);
        }
    }
}
