using System.Numerics;
using Burrow.Engine.Physics;

namespace Burrow.Game.Board;

/// <summary>How a shovel answers the finger: the trigger volume that finds the landing cell, the small size it
/// takes under the finger while held, how far the model floats above that point, and the pop of a merge.</summary>
public sealed record ShovelFeedback
{
    public required BoxCollider DragCollider { get; init; }

    /// <summary>Size of the trigger volume while held: small, so that the cell under the finger is the one found.</summary>
    public required Vector3 HeldColliderSize { get; init; }

    /// <summary>World units the held model floats above the point under the finger.</summary>
    public required float DragLift { get; init; }

    public required MergePop Pop { get; init; }
}
