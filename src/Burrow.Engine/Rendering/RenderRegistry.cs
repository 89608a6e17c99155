using Burrow.Engine.Rendering.Particles;

namespace Burrow.Engine.Rendering;

/// <summary>
/// What there is to draw in one runtime: the cameras, mesh renderers and particle systems that are active and enabled.
/// Each joins in its <c>OnEnable</c> and leaves in its <c>OnDisable</c>, so nothing walks all objects to find them.
/// Removal swaps the last member into the gap: the order of the lists is not the order of creation.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<ParticleSystem> _particleSystems = new();
    private Camera? _main;
    private bool _mainKnown;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    /// <summary>
    /// The enabled camera of highest depth (the first enabled of equal depths), or null. Kept until a camera joins,
    /// leaves or changes its depth.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            if (!_mainKnown)
            {
                _main = null;
                for (var i = 0; i < _cameras.Count; i++)
                {
                    if (_main is null || _cameras[i].Depth > _main.Depth)
                    {
                        _main = _cameras[i];
                    }
                }

                _mainKnown = true;
            }

            return _main;
        }
    }

    internal void Add(Camera camera)
    {
        // Enabled cameras keep their order of joining, so that equal depths resolve as they always did.
        _cameras.Add(camera);
        _mainKnown = false;
    }

    internal void Remove(Camera camera)
    {
        _cameras.Remove(camera);
        _mainKnown = false;
    }

    internal void DepthChanged() => _mainKnown = false;

    internal void Add(MeshRenderer renderer) => renderer.RegistryIndex = Add(_meshRenderers, renderer);

    internal void Remove(MeshRenderer renderer)
    {
        var moved = Remove(_meshRenderers, renderer.RegistryIndex);
        if (moved is not null)
        {
            moved.RegistryIndex = renderer.RegistryIndex;
        }

        renderer.RegistryIndex = -1;
    }

    internal void Add(ParticleSystem system) => system.RegistryIndex = Add(_particleSystems, system);

    internal void Remove(ParticleSystem system)
    {
        var moved = Remove(_particleSystems, system.RegistryIndex);
        if (moved is not null)
        {
            moved.RegistryIndex = system.RegistryIndex;
        }

        system.RegistryIndex = -1;
    }

    private static int Add<T>(List<T> list, T item)
    {
        list.Add(item);
        return list.Count - 1;
    }

    /// <summary>Takes the member at <paramref name="index"/> out; returns the one moved into its place, if any.</summary>
    private static T? Remove<T>(List<T> list, int index)
        where T : class
    {
        if (index < 0)
        {
            return null;
        }

        var last = list.Count - 1;
        var moved = index == last ? null : list[last];
        if (moved is not null)
        {
            list[index] = moved;
        }

        list.RemoveAt(last);
        return moved;
    }
}
