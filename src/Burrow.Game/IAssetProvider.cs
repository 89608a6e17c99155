using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Game;

/// <summary>Makes live copies of authored templates by path.</summary>
public interface IAssetProvider : IService
{
    /// <summary>True when a template is registered under <paramref name="path"/>.</summary>
    bool Exists(string path);

    /// <summary>A copy at the template's own position and rotation.</summary>
    GameObject Instantiate(string path);

    /// <summary>A copy placed at world position <paramref name="at"/> with no rotation.</summary>
    GameObject Instantiate(string path, Vector3 at);

    /// <summary>A copy attached under <paramref name="parent"/>.</summary>
    GameObject Instantiate(string path, Transform parent);

    /// <summary>The <typeparamref name="T"/> component of a copy at the template's own pose.</summary>
    T Instantiate<T>(string path)
        where T : class;

    /// <summary>The <typeparamref name="T"/> component of a copy placed at <paramref name="at"/> with no rotation.</summary>
    T Instantiate<T>(string path, Vector3 at)
        where T : class;

    /// <summary>The <typeparamref name="T"/> component of a copy attached under <paramref name="parent"/>.</summary>
    T Instantiate<T>(string path, Transform parent)
        where T : class;
}
