using Burrow.Engine.Objects;

namespace Burrow.Game.Localisation;

/// <summary>
/// Chooses the interface's language once, from the device's: the language of the phrase table for the device's code
/// when that table has phrases, English for every other code (Russian for "ru"; English for "tr" and "de").
/// </summary>
public sealed class LanguageDetector : Behaviour
{
    private LocalisationService? _localisation;

    protected override void Awake() => _localisation = LocalisationService.Of(Runtime);

    protected override void Start() =>
        _localisation?.SetCurrentLanguage(_localisation.InterfaceLanguageFor(DeviceLanguage.Of(Runtime).Code));
}
