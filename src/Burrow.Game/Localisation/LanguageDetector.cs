using Burrow.Engine.Objects;

namespace Burrow.Game.Localisation;

/// <summary>Chooses the interface's language once, from the device's: Russian for Russian, English for every other.</summary>
public sealed class LanguageDetector : Behaviour
{
    public const string Russian = "Russian";
    public const string English = "English";

    private LocalisationService? _localisation;

    protected override void Awake() => _localisation = LocalisationService.Of(Runtime);

    protected override void Start()
    {
        var system = DeviceLanguage.Of(Runtime).Name;
        _localisation?.SetCurrentLanguage(system == Russian ? Russian : English);
    }
}
