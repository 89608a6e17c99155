using Burrow.Engine.UI;

namespace Burrow.Game.Localisation;

/// <summary>
/// Shows a phrase on a label through the label's <see cref="LocalisedLabel"/>, which it adds when the label has none, or
/// words of the code's own that the phrase must not overwrite.
/// </summary>
public static class LabelPhrases
{
    public static LocalisedLabel ShowPhrase(this Label label, string key)
    {
        var phrase = Of(label);
        phrase.SetKey(key);
        return phrase;
    }

    public static LocalisedLabel ShowPhrase(this Label label, string key, int number)
    {
        var phrase = Of(label);
        phrase.SetKey(key, number);
        return phrase;
    }

    /// <summary>Shows words that are no phrase (a countdown) on a label that shows a phrase at other times.</summary>
    public static void ShowText(this Label label, string text)
    {
        label.GetComponent<LocalisedLabel>()?.Clear();
        label.Text = text;
    }

    private static LocalisedLabel Of(Label label)
    {
        var phrase = label.GetComponent<LocalisedLabel>();
        if (phrase is null)
        {
            phrase = label.GameObject.AddComponent<LocalisedLabel>();
            phrase.Bind(label, string.Empty);
        }

        return phrase;
    }
}
