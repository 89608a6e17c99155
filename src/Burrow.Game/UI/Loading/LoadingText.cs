/*
 * Picks one of three fixed translations by language code and writes it to the bound label. Bind
 * only stores the label and the texts, so SetText must follow it for anything to change on screen.
 */
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Loading;

/// <summary>"Loading" in the player's language: Russian, English or Turkish, English for every other code.</summary>
public class LoadingText : Behaviour
{
    public const string RussianTranslationCode = "ru";
    public const string EnglishTranslationCode = "en";
    public const string TurkishTranslationCode = "tr";

    private Label? _loadingText;
    /// <summary>
    /// The order is fixed by the indexes in SetText: 0 Russian, 1 English, 2 Turkish.
    /// </summary>
    private string[] _translations = ["Загрузка", "Loading", "Yükleniyor"];

    public void SetText(string language)
    {
        if (_loadingText is null)
        {
            // The language is not remembered: a call made before Bind has no effect later.
            return;
        }

        // The match is exact and case-sensitive, so "RU" falls to English.
        var index = language switch
        {
            RussianTranslationCode => 0,
            TurkishTranslationCode => 2,
            _ => 1,
        };
        _loadingText.Text = _translations[index];
    }

    /// <param name="translations">Russian, English and Turkish, in this order.</param>
    internal void Bind(Label loadingText, string[] translations)
    {
        if (translations.Length != 3)
        {
            throw new ArgumentException("the loading text needs three translations: Russian, English, Turkish", nameof(translations));
        }

        _loadingText = loadingText;
        _translations = translations;
    }
}
