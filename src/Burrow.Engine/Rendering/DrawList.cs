using System.Numerics;

namespace Burrow.Engine.Rendering;

/// <summary>
/// The meshes one camera draws this frame, built from the <see cref="RenderRegistry"/>: renderers on the asked-for
/// layers whose bounds meet the camera's <see cref="Frustum"/>, grouped into <see cref="Batches"/>. Solid batches come
/// first, one per shape and texture id; then the see-through renderers farthest first, consecutive ones of one shape
/// and texture id sharing a batch. Equal keys keep the registry's order. Building allocates nothing once the arrays
/// have grown to the scene.
/// </summary>
public sealed class DrawList
{
    // A cached delegate: sorting through a comparer object would allocate a delegate on every sort.
    private static readonly Comparison<SortKey> Order = Compare;

    private DrawInstance[] _candidates = new DrawInstance[64];
    private SortKey[] _keys = new SortKey[64];
    private DrawInstance[] _instances = new DrawInstance[64];
    private DrawBatch[] _batches = new DrawBatch[16];
    private int _instanceCount;
    private int _batchCount;

    public ReadOnlySpan<DrawInstance> Instances => _instances.AsSpan(0, _instanceCount);

    public ReadOnlySpan<DrawBatch> Batches => _batches.AsSpan(0, _batchCount);

    /// <summary>Renderers on the layers asked for that the last build left out as outside the view.</summary>
    public int Culled { get; private set; }

    /// <summary>Fills the list with what <paramref name="camera"/> sees of the layers in <paramref name="layerMask"/> and its culling mask.</summary>
    public void Build(RenderRegistry registry, Camera camera, int layerMask)
    {
        _instanceCount = 0;
        _batchCount = 0;
        Culled = 0;
        var renderers = registry.MeshRenderers;
        var mask = layerMask & camera.CullingMask;
        var frustum = Frustum.Of(camera);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((mask & (1 << r.GameObject.Layer)) == 0)
            {
                continue;
            }

            var world = r.Transform.LocalToWorld;
            var centre = world.Translation;
            var depth = Vector3.Dot(centre - eye, forward);
            if (!float.IsFinite(depth))
            {
                continue;
            }

            if (!frustum.Intersects(centre, BoundingRadius(world, r.Outline)))
            {
                Culled++;
                continue;
            }

            Grow(ref _candidates, count);
            Grow(ref _keys, count);
            ref var instance = ref _candidates[count];
            instance.World = world;
            instance.Color = r.Color;
            instance.Outline = r.Outline;
            instance.OutlineColor = r.Outline ? r.ResolvedOutlineColor : default;
            instance.OutlineGrow = r.Outline ? OutlineGrow(r.Transform.LossyScale) : Vector3.One;
            _keys[count] = new SortKey(r.Color.A < 1f, r.Shape, r.TextureId, depth, count);
            count++;
        }

        _keys.AsSpan(0, count).Sort(Order);
        Grow(ref _instances, count - 1);
        for (var i = 0; i < count; i++)
        {
            ref readonly var key = ref _keys[i];
            _instances[i] = _candidates[key.Index];
            if (_batchCount == 0 || !_batches[_batchCount - 1].Matches(key.Shape, key.TextureId, key.SeeThrough))
            {
                Grow(ref _batches, _batchCount);
                _batches[_batchCount++] = new DrawBatch(key.Shape, key.TextureId, key.SeeThrough, i, 0, 0);
            }

            ref var batch = ref _batches[_batchCount - 1];
            batch = batch with { Count = batch.Count + 1, OutlineCount = batch.OutlineCount + (_instances[i].Outline ? 1 : 0) };
        }

        _instanceCount = count;
    }

    /// <summary>Radius of a sphere round the object's origin holding its unit box (and outline) under any rotation or shear.</summary>
    private static float BoundingRadius(in Matrix4x4 world, bool outline)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).Length();
        var y = new Vector3(world.M21, world.M22, world.M23).Length();
        var z = new Vector3(world.M31, world.M32, world.M33).Length();
        return (0.5f * (x + y + z)) + (outline ? 2f * MeshRenderer.OutlineWidth : 0f);
    }

    private static Vector3 OutlineGrow(Vector3 lossyScale) => new(Grow(lossyScale.X), Grow(lossyScale.Y), Grow(lossyScale.Z));

    private static float Grow(float axisScale) => axisScale <= 1e-4f ? 1f : 1f + (2f * MeshRenderer.OutlineWidth / axisScale);

    private static void Grow<T>(ref T[] array, int index)
    {
        if (index >= array.Length)
        {
            Array.Resize(ref array, Math.Max(index + 1, array.Length * 2));
        }
    }

    private readonly record struct SortKey(bool SeeThrough, PrimitiveShape Shape, int TextureId, float Depth, int Index);

    private static int Compare(SortKey a, SortKey b)
    {
        if (a.SeeThrough != b.SeeThrough)
        {
            return a.SeeThrough ? 1 : -1;
        }

        if (a.SeeThrough && a.Depth != b.Depth)
        {
            return b.Depth.CompareTo(a.Depth);
        }

        var byShape = ((int)a.Shape).CompareTo((int)b.Shape);
        if (byShape != 0)
        {
            return byShape;
        }

        var byTexture = a.TextureId.CompareTo(b.TextureId);
        return byTexture != 0 ? byTexture : a.Index.CompareTo(b.Index);
    }
}
