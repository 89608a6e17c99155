/*
 * Checks that cached world values of transforms are refreshed after a change higher up or on the
 * transform itself. Chain builds the same three-level hierarchy twice; one copy is read before the
 * change and the other only after it, and Apply makes the same change to both. Any difference
 * between them is a stale cache.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;

namespace Burrow.Tests.Engine.Objects;

public class TransformTests
{
    /// <summary>
    /// Every world value of a grandchild, read once (so it is cached), then read again after a change somewhere up
    /// its chain, equals what a fresh chain with the same local values gives.
    /// </summary>
    [Theory]
    [InlineData("root position")]
    [InlineData("root rotation")]
    [InlineData("parent scale")]
    [InlineData("reparent")]
    [InlineData("own position")]
    public void CachedWorldValuesFollowEveryChangeUpTheChain(string change)
    {
        var runtime = new Runtime();
        var (root, parent, leaf) = Chain(runtime);
        var other = new GameObject(runtime, "other").Transform;
        other.LocalPosition = new Vector3(-4, 0, 9);
        other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        // Fills the caches before the change. Without these reads the values would first be
        // computed afterwards, and a missed invalidation would go unnoticed.
        _ = (leaf.Position, leaf.Rotation, leaf.LossyScale, leaf.LocalToWorld, leaf.Forward);

        // Must not be read before Apply, or this chain could hold stale values too and the
        // comparison would prove nothing.
        var (freshRoot, freshParent, fresh) = Chain(runtime);
        var freshOther = new GameObject(runtime, "other2").Transform;
        freshOther.LocalPosition = other.LocalPosition;
        freshOther.LocalRotation = other.LocalRotation;
        Apply(change, root, parent, leaf, other);
        Apply(change, freshRoot, freshParent, fresh, freshOther);

        Assert.Equal(fresh.Position, leaf.Position);
        Assert.Equal(fresh.Rotation, leaf.Rotation);
        Assert.Equal(fresh.LossyScale, leaf.LossyScale);
        Assert.Equal(fresh.LocalToWorld, leaf.LocalToWorld);
        // Two chains that both returned identity would pass the comparisons above, so this rules
        // that out.
        Assert.NotEqual(Matrix4x4.Identity, leaf.LocalToWorld);
        // Compares matrix and position to four decimals, as they may be computed along different
        // paths and round differently.
        Assert.Equal(leaf.LocalToWorld.Translation.X, leaf.Position.X, 4);
    }

    private static void Apply(string change, Transform root, Transform parent, Transform leaf, Transform other)
    {
        switch (change)
        {
            case "root position":
                root.LocalPosition += new Vector3(1, 2, 3);
                break;
            case "root rotation":
                root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.1f);
                break;
            case "parent scale":
                parent.LocalScale = new Vector3(2, 0.5f, 1);
                break;
            case "reparent":
                // Swaps the leaf's ancestors without touching the leaf itself, so the change has
                // to reach it through its parent.
                parent.SetParent(other, keepWorldPose: false);
                break;
            // Handles "own position", and any name without a case of its own ends up here as well.
            default:
                leaf.LocalPosition = new Vector3(0, -7, 1);
                break;
        }
    }

    /// <summary>
    /// Spreads rotation, scale and offset over the levels so that each affects the leaf. For
    /// example, the leaf's offset of 2 on Z becomes 3 under the parent's scale of 1.5, which puts
    /// it at (0, 1, 3) in the root's space.
    /// </summary>
    private static (Transform Root, Transform Parent, Transform Leaf) Chain(Runtime runtime)
    {
        var root = new GameObject(runtime, "root");
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var parent = root.CreateChild("parent", new Vector3(0, 1, 0));
        parent.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var leaf = parent.CreateChild("leaf", new Vector3(0, 0, 2));
        leaf.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f);
        return (root.Transform, parent.Transform, leaf.Transform);
    }
}
