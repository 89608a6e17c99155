using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>
/// A bomb in an empty cell of a shaft: a round dark body with a glowing fuse, a kinematic body carrying a trigger
/// sphere small enough to clear the neighbouring blocks at rest, and the explosion effect.
/// </summary>
internal static class BombTemplate
{
    private const float Radius = 0.38f;

    public static Bomb Build(GameObject parent, BombPlacement placement, Vector3 position, float targetX, DigLooks looks)
    {
        var root = parent.CreateChild("Bomb", position);
        var model = root.CreateChild("Model");
        var body = model.CreateChild("Body").AddComponent<MeshRenderer>();
        body.Shape = PrimitiveShape.Sphere;
        body.Transform.LocalScale = new Vector3(Radius * 2f);
        body.Color = Color.FromHex(looks.BombColor);
        body.Outline = true;
        var fuse = model.CreateChild("Fuse", new Vector3(0.12f, Radius, -0.05f)).AddComponent<MeshRenderer>();
        fuse.Shape = PrimitiveShape.Cylinder;
        fuse.Transform.LocalScale = new Vector3(0.08f, 0.22f, 0.08f);
        fuse.Transform.LocalEulerAngles = new Vector3(0f, 0f, -25f);
        fuse.Color = Color.FromHex(looks.FuseColor);

        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = Radius;
        volume.Layer = DigLayers.Bomb;

        var blast = looks.BombBlast.Build(root, "Blast", Vector3.Zero, Color.FromHex(looks.FuseColor));
        var bomb = root.AddComponent<Bomb>();
        bomb.Author(new BombAuthoring
        {
            PositionX = targetX,
            MaxDelta = placement.MaxDelta,
            TimeDelay = placement.TimeDelay,
            Model = model,
            ParticleSystem = blast,
            Shake = looks.BlastShake,
        });
        return bomb;
    }
}
