using Burrow.Engine.Objects;

namespace Burrow.Game.Localisation;

/// <summary>
/// Swaps a billboard's picture for the player's language by its two-letter code, exactly as written: a code whose
/// phrase table gives a billboard picture ("ru", "en", "tr") shows it, any other code (an upper-case one too) leaves
/// the picture as it is. When it first runs it is given the device's language code.
/// </summary>
public sealed class BillboardTextureSptiteChanger : Behaviour
{
    private BillboardMaterial? _material;
    private IReadOnlyDictionary<string, BillboardTexture> _textures = new Dictionary<string, BillboardTexture>();

    public void OnLanguageDetected(string code)
    {
        if (_material is not null && _textures.TryGetValue(code, out var texture))
        {
            _material.MainTexture = texture;
        }
    }

    /// <param name="textures">The pictures by language code.</param>
    internal void Author(BillboardMaterial material, IReadOnlyDictionary<string, BillboardTexture> textures)
    {
        _material = material;
        _textures = textures;
    }

    protected override void Start() => OnLanguageDetected(DeviceLanguage.Of(Runtime).Code);
}
