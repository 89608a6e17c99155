using System.Collections;
using Burrow.Engine;
using Burrow.Engine.Diagnostics;

namespace Burrow.Game;

/// <summary>
/// Loads scenes by name in place of the current one, as a timed routine on the coroutine runner, under the loading
/// curtain: no frame of the change shows the world half gone.
/// </summary>
public class SceneLoader
{
    /// <summary>The template of the curtain put over every change of scene (when the content has one).</summary>
    public const string CurtainTemplatePath = "UI/LoadingCurtain";

    private readonly ICoroutineRunner _coroutineRunner;
    private readonly Runtime _runtime;

    public SceneLoader(ICoroutineRunner coroutineRunner, Runtime runtime)
    {
        _coroutineRunner = coroutineRunner;
        _runtime = runtime;
    }

    /// <summary>
    /// Starts loading <paramref name="name"/> and returns at once; <paramref name="onLoaded"/> (if any) runs in the
    /// first frame the new scene is fully built. Loading the current scene's name reloads it.
    /// </summary>
    public void Load(string name, Action? onLoaded = null)
    {
        CoverSceneChange();
        _coroutineRunner.StartCoroutine(LoadScene(name, onLoaded));
    }

    /// <summary>As <see cref="Load(string, Action?)"/>, from the first frame in which <paramref name="startWhen"/> holds
    /// (at once when it holds now): what the old scene is still showing plays to its end.</summary>
    public void Load(string name, Action? onLoaded, Func<bool> startWhen)
    {
        if (startWhen())
        {
            Load(name, onLoaded);
            return;
        }

        _coroutineRunner.StartCoroutine(LoadWhen(name, onLoaded, startWhen));
    }

    private IEnumerator LoadWhen(string name, Action? onLoaded, Func<bool> startWhen)
    {
        yield return new Engine.Routines.WaitUntil(startWhen);
        Load(name, onLoaded);
    }

    private void CoverSceneChange()
    {
        var runtime = _runtime;
        if (runtime.FindObjectOfType<ISceneCurtain>(includeInactive: true) is { } curtain)
        {
            curtain.Cover();
        }
        else if (runtime.Templates.Exists(CurtainTemplatePath))
        {
            runtime.Templates.Instantiate(CurtainTemplatePath);
        }
    }

    private IEnumerator LoadScene(string name, Action? onLoaded)
    {
        var runtime = _runtime;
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
