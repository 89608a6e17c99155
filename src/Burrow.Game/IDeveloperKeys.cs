using Burrow.Engine.Objects;

namespace Burrow.Game;

/// <summary>The developer keys of a development run, built on each level's camera rig.</summary>
public interface IDeveloperKeys
{
    void Build(Transform rig);
}
