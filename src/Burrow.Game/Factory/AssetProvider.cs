/*
 * Forwards each request to the template store of Runtime.Current, which is looked up again on
 * every call. One provider therefore follows whichever runtime is current, and a runtime must be
 * current before the first call. The generic forms return a T in place of the GameObject.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;

namespace Burrow.Game.Factory;

/// <summary>Copies the templates registered with the running engine; holds nothing of its own.</summary>
public class AssetProvider : IAssetProvider
{
    public GameObject Instantiate(string path) => Runtime.Current.Templates.Instantiate(path);

    public GameObject Instantiate(string path, Vector3 at) => Runtime.Current.Templates.Instantiate(path, at);

    public GameObject Instantiate(string path, Transform parent) => Runtime.Current.Templates.Instantiate(path, parent);

    public T Instantiate<T>(string path)
        where T : class => Runtime.Current.Templates.Instantiate<T>(path);

    public T Instantiate<T>(string path, Vector3 at)
        where T : class => Runtime.Current.Templates.Instantiate<T>(path, at);

    public T Instantiate<T>(string path, Transform parent)
        where T : class => Runtime.Current.Templates.Instantiate<T>(path, parent);
}
