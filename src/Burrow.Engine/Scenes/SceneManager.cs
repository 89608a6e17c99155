using Burrow.Engine.Objects;

namespace Burrow.Engine.Scenes;

/// <summary>
/// Scenes registered by name as builders. A load replaces the current scene over two frames: at the end of the frame
/// of the request every object not marked to survive is destroyed; at the end of the next frame the builder runs and
/// the operation completes. A load requested while another is under way replaces it. A builder that throws ends its
/// load with the error on the operation.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);
    private readonly List<GameObject> _doomed = new();
    private SceneLoadOperation? _pending;
    private bool _unloaded;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    /// <summary>Name of the scene loaded last, or null before the first load.</summary>
    public string? ActiveSceneName { get; private set; }

    /// <summary>Rises with every finished load; objects remember the generation they were created in.</summary>
    public int Generation { get; private set; }

    /// <summary>Raised after a scene has been built, before its load operation completes.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Runtime> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = build;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Starts replacing the current scene with <paramref name="name"/>; an unknown name is an error of the caller's data.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new KeyNotFoundException($"no scene named '{name}' is registered");
        }

        _pending = new SceneLoadOperation(name);
        _unloaded = false;
        return _pending;
    }

    /// <summary>Builds a scene at once, adding to what exists (the host's first scene).</summary>
    public void LoadImmediately(string name)
    {
        var op = LoadAsync(name);
        _pending = null;
        Build(op);
    }

    internal void AdvanceLoad()
    {
        if (_pending is null)
        {
            return;
        }

        if (!_unloaded)
        {
            UnloadCurrent();
            _unloaded = true;
            return;
        }

        var op = _pending;
        _pending = null;
        try
        {
            Build(op);
        }
        catch (Exception e)
        {
            // The caller waiting on the load learns why it ended, instead of waiting for ever.
            op.Error = e;
            op.Complete();
        }
    }

    private void UnloadCurrent()
    {
        var objects = _runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.IsDestroyed && go.Transform.Parent is null && !go.SurvivesSceneChange)
            {
                _doomed.Add(go);
            }
        }

        for (var i = 0; i < _doomed.Count; i++)
        {
            _runtime.DestroyImmediate(_doomed[i]);
        }

        _doomed.Clear();
    }

    private void Build(SceneLoadOperation op)
    {
        Generation++;
        ActiveSceneName = op.SceneName;
        _runtime.Lifecycle.BeginBuild();
        try
        {
            _builders[op.SceneName](_runtime);
        }
        finally
        {
            _runtime.Lifecycle.EndBuild();
        }

        SceneLoaded?.Invoke(op.SceneName);
        op.Complete();
    }
}
