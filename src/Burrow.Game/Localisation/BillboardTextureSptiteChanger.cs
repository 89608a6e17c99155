using Burrow.Engine.Objects;

namespace Burrow.Game.Localisation;

/// <summary>
/// Swaps a billboard's picture for the player's language by its two-letter code, exactly as written: "ru", "en" and
/// "tr" have pictures, any other code (an upper-case one too) leaves the picture as it is. When it first runs it is
/// given the device's language code.
/// </summary>
public sealed class BillboardTextureSptiteChanger : Behaviour
{
    public const string RussianTranslationCode = "ru";
    public const string EnglishTranslationCode = "en";
    public const string TurkishTranslationCode = "tr";

    private BillboardMaterial? _material;
    private BillboardTexture? _textureRus;
    private BillboardTexture? _textureEng;
    private BillboardTexture? _textureTr;

    public void OnLanguageDetected(string code)
    {
        if (_material is null)
        {
            return;
        }

        switch (code)
        {
            case RussianTranslationCode:
                _material.MainTexture = _textureRus;
                break;
            case EnglishTranslationCode:
                _material.MainTexture = _textureEng;
                break;
            case TurkishTranslationCode:
                _material.MainTexture = _textureTr;
                break;
        }
    }

    internal void Author(BillboardMaterial material, BillboardTexture textureRus, BillboardTexture textureEng, BillboardTexture textureTr)
    {
        _material = material;
        _textureRus = textureRus;
        _textureEng = textureEng;
        _textureTr = textureTr;
    }

    protected override void Start() => OnLanguageDetected(DeviceLanguage.Of(Runtime).Code);
}
