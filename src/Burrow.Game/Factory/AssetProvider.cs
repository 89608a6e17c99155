/*
 * Forwards each call unchanged to the one TemplateRegistry it is given, so game code can depend on
 * IAssetProvider instead of the engine's registry.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Templates;

namespace Burrow.Game.Factory;

/// <summary>Copies the templates registered with the game's engine run; holds nothing of its own.</summary>
public class AssetProvider : IAssetProvider
{
    private readonly TemplateRegistry _templates;

    public AssetProvider(TemplateRegistry templates) => _templates = templates;

    /// <summary>
    /// Makes no copy, so a caller can test a path first and handle a missing template itself, as
    /// GameFactory.CreateCellContent does.
    /// </summary>
    public bool Exists(string path) => _templates.Exists(path);

    public GameObject Instantiate(string path) => _templates.Instantiate(path);

    public GameObject Instantiate(string path, Vector3 at) => _templates.Instantiate(path, at);

    public GameObject Instantiate(string path, Transform parent) => _templates.Instantiate(path, parent);

    public T Instantiate<T>(string path)
        where T : class => _templates.Instantiate<T>(path);

    public T Instantiate<T>(string path, Vector3 at)
        where T : class => _templates.Instantiate<T>(path, at);

    public T Instantiate<T>(string path, Transform parent)
        where T : class => _templates.Instantiate<T>(path, parent);
}
