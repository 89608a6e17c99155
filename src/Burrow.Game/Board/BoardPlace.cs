using System.Numerics;

namespace Burrow.Game.Board;

/// <summary>Where a level's board stands in its world; the merge screen's frame and the level's building both start from it.</summary>
public static class BoardPlace
{
    public static readonly Vector3 Position = new(0f, 3f, 0f);
}
