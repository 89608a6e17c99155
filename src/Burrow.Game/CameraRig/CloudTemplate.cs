/*
 * Hangs five clouds on the camera rig, each a scaled parent with four sphere children, and gives
 * each a CloudMover that drifts it in x between two marker objects.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;

namespace Burrow.Game.CameraRig;

/// <summary>Soft clouds of a few white spheres each, far behind the shaft at different heights and speeds.</summary>
internal static class CloudTemplate
{
    private const float Depth = 34f;

    // Start x, height above the camera, scale and speed of each cloud.
    private static readonly Vector4[] Clouds =
    [
        new(-6f, 9f, 1.6f, 0.9f),
        new(7f, 4.5f, 1.2f, 0.6f),
        new(-12f, 0.5f, 1.4f, 0.75f),
        new(2f, 13f, 2f, 1.1f),
        new(14f, -4f, 1.3f, 0.5f),
    ];

    private static readonly Color CloudColor = new(1f, 1f, 1f);

    public static void BuildSky(GameObject rig, Engine.Rendering.Camera camera)
    {
        for (var i = 0; i < Clouds.Length; i++)
        {
            var c = Clouds[i];
            var cloud = rig.CreateChild("Cloud", new Vector3(c.X, c.Y, Depth));
            // The scale also stretches the puffs' offsets and sizes: at 2, the 2.4 wide middle
            // puff spans 4.8.
            cloud.Transform.LocalScale = new Vector3(c.Z);
            Puff(cloud, new Vector3(0f, 0f, 0f), new Vector3(2.4f, 1.5f, 1.2f));
            Puff(cloud, new Vector3(-1.3f, -0.3f, 0.1f), new Vector3(1.7f, 1.1f, 1f));
            Puff(cloud, new Vector3(1.4f, -0.25f, 0.1f), new Vector3(1.9f, 1.2f, 1f));
            Puff(cloud, new Vector3(0.4f, 0.55f, 0.2f), new Vector3(1.5f, 1.1f, 1f));
            // Both markers are children of the rig, not the cloud, or the target would move along
            // with it. CloudMover.Start sets their x to 30 either side of the camera, so only the
            // height and depth given here last. The cloud keeps its own x for the first pass: from
            // -6 at 0.9 it has 36 units to go, about 40 seconds.
            var start = rig.CreateChild("CloudStart", cloud.Transform.LocalPosition);
            var end = rig.CreateChild("CloudEnd", cloud.Transform.LocalPosition);
            cloud.AddComponent<CloudMover>().Author(new CloudMover.Authoring { Camera = camera, StartPoint = start.Transform, EndPoint = end.Transform, Speed = c.W });
        }
    }

    private static void Puff(GameObject cloud, Vector3 at, Vector3 size)
    {
        var renderer = cloud.CreateChild("Puff", at).AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Transform.LocalScale = size;
        renderer.Color = CloudColor;
    }
}
