namespace Burrow.Engine.Scenes;

/// <summary>An asynchronous scene load: done once the new scene's objects exist.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>What stopped the scene's builder, once the load is done without its scene; null for a load that built it.</summary>
    public Exception? Error { get; internal set; }

    /// <summary>Raised once, in the frame the load finishes, after the scene is built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
