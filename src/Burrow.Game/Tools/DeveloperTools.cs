using Burrow.Engine;

namespace Burrow.Game.Tools;

/// <summary>
/// Whether a run carries the developer keys in its level scenes. Set once by the launcher from its command line before
/// the game starts (tests set it on their own runtime); shipping runs leave it off.
/// </summary>
public sealed class DeveloperTools
{
    public bool Enabled { get; set; }

    /// <summary>The switch of <paramref name="runtime"/>'s run.</summary>
    public static DeveloperTools Of(Runtime runtime) => runtime.Service<DeveloperTools>();
}
