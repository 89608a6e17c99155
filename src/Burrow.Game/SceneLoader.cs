using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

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
        var operation = Runtime.Current.Scenes.LoadAsync(name);
        while (!operation.IsDone)
        {
            yield return null;
        }

        onLoaded?.Invoke();
    }
}
