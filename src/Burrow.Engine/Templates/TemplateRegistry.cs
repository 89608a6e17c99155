using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Engine.Templates;

/// <summary>
/// Authored templates registered by path as builders. A copy is assembled and placed before any of its behaviours
/// wake, so their creation callbacks see the authored values and the final position. Copies remember their path.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<Runtime, GameObject>> _builders = new(StringComparer.Ordinal);

    internal TemplateRegistry(Runtime runtime) => _runtime = runtime;

    public IEnumerable<string> Paths => _builders.Keys;

    public void Register(string path, Func<Runtime, GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _builders[path] = build;
    }

    public bool Exists(string path) => _builders.ContainsKey(path);

    /// <summary>A copy of the template at <paramref name="path"/> at its authored pose.</summary>
    public GameObject Instantiate(string path) => Create(path, static (_, _) => { }, default);

    /// <summary>A copy at a world position with no rotation.</summary>
    public GameObject Instantiate(string path, Vector3 position) =>
        Create(path, static (go, pose) => { go.Transform.Position = pose.Position; go.Transform.Rotation = Quaternion.Identity; }, new Pose(position, null));

    /// <summary>A copy under <paramref name="parent"/>, keeping the template's local pose.</summary>
    public GameObject Instantiate(string path, Transform parent) =>
        Create(path, static (go, pose) => go.Transform.SetParent(pose.Parent, false), new Pose(default, parent));

    /// <summary>A copy under <paramref name="parent"/> at a world position.</summary>
    public GameObject Instantiate(string path, Vector3 position, Transform? parent) =>
        Create(path, static (go, pose) => { go.Transform.SetParent(pose.Parent, false); go.Transform.Position = pose.Position; }, new Pose(position, parent));

    public T Instantiate<T>(string path)
        where T : class => Typed<T>(Instantiate(path), path);

    public T Instantiate<T>(string path, Vector3 position)
        where T : class => Typed<T>(Instantiate(path, position), path);

    public T Instantiate<T>(string path, Transform parent)
        where T : class => Typed<T>(Instantiate(path, parent), path);

    public T Instantiate<T>(string path, Vector3 position, Transform? parent)
        where T : class => Typed<T>(Instantiate(path, position, parent), path);

    /// <summary>Another copy of the template a live object was made from, at the live object's pose and parent.</summary>
    public GameObject Instantiate(GameObject original)
    {
        var path = original.TemplatePath ?? throw new InvalidOperationException($"'{original.Name}' was not made from a template");
        var parent = original.Transform.Parent;
        var copy = Create(
            path,
            static (go, pose) =>
            {
                go.Transform.SetParent(pose.Parent, false);
                go.Transform.Position = pose.Position;
            },
            new Pose(original.Transform.Position, parent));
        copy.Transform.Rotation = original.Transform.Rotation;
        return copy;
    }

    private static T Typed<T>(GameObject go, string path)
        where T : class => go.GetComponent<T>() ?? throw new InvalidOperationException($"template '{path}' has no {typeof(T).Name}");

    private GameObject Create(string path, Action<GameObject, Pose> place, Pose pose)
    {
        if (!_builders.TryGetValue(path, out var build))
        {
            throw new KeyNotFoundException($"no template at path '{path}'");
        }

        _runtime.Lifecycle.BeginBuild();
        try
        {
            var go = build(_runtime);
            go.TemplatePath = path;
            place(go, pose);
            return go;
        }
        finally
        {
            _runtime.Lifecycle.EndBuild();
        }
    }

    private readonly record struct Pose(Vector3 Position, Transform? Parent);
}
