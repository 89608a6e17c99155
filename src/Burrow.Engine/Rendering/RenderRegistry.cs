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

    internal void Add(MeshRenderer renderer) => Add(_meshRenderers, renderer);

    internal void Remove(MeshRenderer renderer) => Remove(_meshRenderers, renderer);

    internal void Add(ParticleSystem system) => Add(_particleSystems, system);

    internal void Remove(ParticleSystem system) => Remove(_particleSystems, system);

    private static void Add<T>(List<T> list, T member)
        where T : class, IRegistryMember
    {
        member.RegistryIndex = list.Count;
        list.Add(member);
    }

    /// <summary>Takes <paramref name="member"/> out, moving the last member into its place.</summary>
    private static void Remove<T>(List<T> list, T member)
        where T : class, IRegistryMember
    {
        var index = member.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            moved.RegistryIndex = index;
        }

        list.RemoveAt(last);
        member.RegistryIndex = -1;
    }
}
