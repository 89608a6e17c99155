/*
 * Checks what DrawList.Build makes of the scene's mesh renderers: which ones are listed, in what
 * order, how they group into batches and how outlines are set up. Mesh creates a renderer on the
 * shared host, and Build collects the runtime's RenderRegistry as seen by the shared camera. The
 * results are read from Instances, Batches and Culled, where a batch names its run of instances by
 * start and count. xUnit makes a new object of this class per test, so host and camera are not
 * carried from one test to the next.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;

namespace Burrow.Tests.Engine.Rendering;

public sealed class DrawListTests
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public DrawListTests()
    {
        var go = new GameObject(_host.Runtime, "Camera");
        // Ten units back and unrotated, the camera looks along +Z, so a larger Z means farther
        // away.
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = go.AddComponent<Camera>();
    }

    [Fact]
    public void Solid_meshes_batch_by_shape_and_texture_and_see_through_ones_follow_farthest_first()
    {
        Mesh("Cube", PrimitiveShape.Cube, new Vector3(0f, 0f, 0f));
        Mesh("Sphere", PrimitiveShape.Sphere, new Vector3(0f, 1f, 0f));
        Mesh("Cube patterned", PrimitiveShape.Cube, new Vector3(1f, 0f, 0f), texture: 2);
        Mesh("Cube 2", PrimitiveShape.Cube, new Vector3(-1f, 0f, 0f));
        Mesh("Glass near", PrimitiveShape.Cube, new Vector3(0f, 0f, -2f), alpha: 0.5f);
        Mesh("Glass far", PrimitiveShape.Cube, new Vector3(0f, 0f, 5f), alpha: 0.5f);
        Mesh("Glass ball", PrimitiveShape.Sphere, new Vector3(0f, 0f, -4f), alpha: 0.5f);
        Mesh("Glass middle", PrimitiveShape.Cube, new Vector3(0f, 2f, 1f), alpha: 0.5f);

        var list = Build(~0);

        // The numbers after the see-through flag are first instance, instance count and outlined
        // count. Each batch starts where the previous one ends: 0 + 2 = 2, 2 + 1 = 3, 3 + 1 = 4, 4
        // + 3 = 7.
        Assert.Equal(
            [
                new DrawBatch(PrimitiveShape.Cube, 0, false, 0, 2, 0),
                new DrawBatch(PrimitiveShape.Cube, 2, false, 2, 1, 0),
                new DrawBatch(PrimitiveShape.Sphere, 0, false, 3, 1, 0),
                new DrawBatch(PrimitiveShape.Cube, 0, true, 4, 3, 0),
                new DrawBatch(PrimitiveShape.Sphere, 0, true, 7, 1, 0),
            ],
            list.Batches.ToArray());
        var seeThroughZ = new float[4];
        for (var i = 0; i < 4; i++)
        {
            // The four solid instances come first, so the see-through ones start at index 4. The
            // ball is nearest and sorts last, which leaves the three cubes adjacent and able to
            // share a batch.
            seeThroughZ[i] = list.Instances[4 + i].World.Translation.Z;
        }

        Assert.Equal([5f, 1f, -2f, -4f], seeThroughZ);
    }

    /// <summary>
    /// Positions are relative to the world, with the camera at z = -10. The wide box is centred at
    /// x = 9 but spans 3 to 15, so testing its centre alone would wrongly drop it; the last row has
    /// the camera inside the cube.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Placements => new()
    {
        { "in front", new Vector3(0f, 0f, 0f), Vector3.One, true },
        { "behind the camera", new Vector3(0f, 0f, -20f), Vector3.One, false },
        { "far to the right", new Vector3(40f, 0f, 0f), Vector3.One, false },
        { "above the view", new Vector3(0f, 30f, 5f), Vector3.One, false },
        { "beyond the far clip", new Vector3(0f, 0f, 1200f), Vector3.One, false },
        { "centre outside, edge inside", new Vector3(9f, 0f, 0f), new Vector3(12f, 1f, 1f), true },
        { "around the camera", new Vector3(0f, 0f, -10f), new Vector3(3f, 3f, 3f), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Meshes_wholly_outside_the_view_are_culled(string name, Vector3 position, Vector3 scale, bool drawn)
    {
        Mesh(name, PrimitiveShape.Cube, position, scale: scale);

        var list = Build(~0);

        Assert.Equal(drawn ? 1 : 0, list.Instances.Length);
        // A rejected mesh must be counted in Culled, not just be absent from the list.
        Assert.Equal(drawn ? 0 : 1, list.Culled);
    }

    [Fact]
    public void Only_the_asked_for_layers_the_camera_sees_are_listed()
    {
        Mesh("Default", PrimitiveShape.Cube, Vector3.Zero);
        Mesh("UI", PrimitiveShape.Cube, Vector3.One).GameObject.Layer = 5;
        Mesh("Hidden", PrimitiveShape.Cube, -Vector3.One).GameObject.Layer = 3;
        // Layer 3 is hidden by the camera itself: the first Build asks for it, yet only the
        // default object comes back. The positions tell which object was listed.
        _camera.CullingMask = ~(1 << 3);

        Assert.Equal(Vector3.Zero, Assert.Single(Build(~(1 << 5)).Instances.ToArray()).World.Translation);
        Assert.Equal(Vector3.One, Assert.Single(Build(1 << 5).Instances.ToArray()).World.Translation);
    }

    [Fact]
    public void An_outline_is_its_own_colour_or_a_dark_shade_and_stands_a_fixed_width_out_whatever_the_scale()
    {
        var shaded = Mesh("Shaded", PrimitiveShape.Cube, Vector3.Zero, scale: new Vector3(2f, 0.5f, 1f));
        // Alpha 0.8 makes the cube see-through, which puts it behind both solid meshes as instance
        // 2.
        shaded.Color = new Color(1f, 0.5f, 0.2f, 0.8f);
        shaded.Outline = true;
        var coloured = Mesh("Coloured", PrimitiveShape.Sphere, Vector3.One);
        coloured.Outline = true;
        coloured.OutlineColor = Color.FromHex("#3E7A22");
        Mesh("Plain", PrimitiveShape.Plane, -Vector3.One);

        var list = Build(~0);

        // Solid sphere, solid plane, then the see-through cube.
        Assert.Equal(new[] { 1, 0, 1 }, new[] { list.Batches[0].OutlineCount, list.Batches[1].OutlineCount, list.Batches[2].OutlineCount });
        var instances = list.Instances;
        Assert.Equal(Color.FromHex("#3E7A22"), instances[0].OutlineColor);
        Assert.False(instances[1].Outline);
        // Without a colour of its own the outline takes 0.35 of the mesh's red, green and blue, so
        // 0.5 becomes 0.175, and keeps alpha at 0.8.
        Assert.Equal(new Color(0.35f, 0.175f, 0.07f, 0.8f), instances[2].OutlineColor);
        var w = 2f * MeshRenderer.OutlineWidth;
        // Growth is divided by the scale to cancel it: a side of 2 becomes 2 × (1 + w / 2) = 2 +
        // w, and a side of 0.5 becomes 0.5 + w. Both gain one OutlineWidth at either end.
        Assert.Equal(new Vector3(1f + (w / 2f), 1f + (w / 0.5f), 1f + w), instances[2].OutlineGrow);
    }

    [Fact]
    public void Building_the_list_again_allocates_nothing()
    {
        for (var i = 0; i < 200; i++)
        {
            // Mixes shapes, textures, transparency and outlines. Mesh 47, for example, has shape
            // 2, texture 2 and full alpha, no outline, and sits at (-3, -3, 5).
            var r = Mesh("Mesh " + i, (PrimitiveShape)(i % 5), new Vector3((i % 20) - 10f, (i / 20) - 5f, i % 7), alpha: i % 9 == 0 ? 0.5f : 1f, texture: i % 3);
            r.Outline = i % 2 == 0;
        }

        var list = new DrawList();
        // This first build may allocate its buffers; the measured ones reuse the same list.
        list.Build(_host.Runtime.RenderRegistry, _camera, ~0);

        Assert.Equal(0, Allocations.Fewest(() => list.Build(_host.Runtime.RenderRegistry, _camera, ~0)));
    }

    private DrawList Build(int layerMask)
    {
        var list = new DrawList();
        list.Build(_host.Runtime.RenderRegistry, _camera, layerMask);
        return list;
    }

    private MeshRenderer Mesh(string name, PrimitiveShape shape, Vector3 position, float alpha = 1f, int texture = 0, Vector3? scale = null)
    {
        var go = new GameObject(_host.Runtime, name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.TextureId = texture;
        // Alpha alone decides here whether the mesh counts as solid or see-through.
        renderer.Color = Color.White.WithAlpha(alpha);
        return renderer;
    }
}
