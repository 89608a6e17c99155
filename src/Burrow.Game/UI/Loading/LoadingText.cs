using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Loading;

/// <summary>"Loading" in the player's language, by its two-letter code: the word of the phrase table for that code, English for a code no table gives a word.</summary>
public class LoadingText : Behaviour
{
    private Label? _loadingText;
    private IReadOnlyDictionary<string, string> _translations = new Dictionary<string, string>();
    private string _fallback = "Loading";

    public void SetText(string language)
    {
        if (_loadingText is null)
        {
            return;
        }

        _loadingText.Text = _translations.TryGetValue(language, out var word) ? word : _fallback;
    }

    /// <param name="translations">The word by language code.</param>
    /// <param name="fallback">The word for any other code: English.</param>
    internal void Bind(Label loadingText, IReadOnlyDictionary<string, string> translations, string fallback)
    {
        _loadingText = loadingText;
        _translations = translations;
        _fallback = fallback;
    }
}
