using System.Collections;
using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Game.StaticData;

namespace Burrow.Game.Core;

/// <summary>Loads scenes by name in place of the current one, as a timed routine on the coroutine runner.</summary>
public class SceneLoader
{
    private readonly ICoroutineRunner _coroutineRunner;

    public SceneLoader(ICoroutineRunner coroutineRunner) => _coroutineRunner = coroutineRunner;

    /// <summary>
    /// Starts loading <paramref name="name"/> and returns at once; <paramref name="onLoaded"/> (if any) runs in the
    /// first frame the new scene is fully built. Loading the current scene's name reloads it.
    /// </summary>
    public void Load(string name, Action? onLoaded = null) => _coroutineRunner.StartCoroutine(LoadScene(name, onLoaded));

    private static IEnumerator LoadScene(string name, Action? onLoaded)
    {
        var runtime = Runtime.Current;
        var operation = runtime.Scenes.LoadAsync(name);
        while (!operation.IsDone)
        {
            yield return null;
        }

        // A level that cannot be built would leave the loading screen up for ever: the game stops, saying why.
        if (operation.Error is { } error)
        {
            Stop(runtime, name, error);
            yield break;
        }

        try
        {
            onLoaded?.Invoke();
        }
        catch (Exception e)
        {
            Stop(runtime, name, e);
        }
    }

    private static void Stop(Runtime runtime, string name, Exception e)
    {
        var reason = $"the level scene '{name}' could not be built: " + (e is ContentException ? e.Message : e.GetType().Name + ": " + e.Message);
        Log.Error(reason);
        runtime.Stop(reason);
    }
}
