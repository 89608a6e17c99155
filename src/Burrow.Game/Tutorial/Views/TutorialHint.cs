using Burrow.Engine.Objects;
using Burrow.Game.Localisation;

namespace Burrow.Game.Tutorial.Views;

/// <summary>
/// The few words beside the tutorial's hand: what to press and why, in the player's language. A step shows its phrase
/// when it begins and hides it when it ends; the card takes no press.
/// </summary>
public sealed class TutorialHint : Behaviour
{
    public const string BuyKey = "tutorial.buy";
    public const string MergeKey = "tutorial.merge";
    public const string DropKey = "tutorial.drop";
    public const string BuyMoreKey = "tutorial.buy_more";

    private LocalisedLabel? _text;

    /// <summary>The key of the phrase shown, or empty while the card is hidden.</summary>
    public string Key => GameObject.ActiveSelf && _text is not null ? _text.Key : string.Empty;

    /// <summary>The words shown, as the player reads them.</summary>
    public string Text => GameObject.ActiveSelf ? _text?.Label?.Text ?? string.Empty : string.Empty;

    public void Show(string key)
    {
        GameObject.SetActive(true);
        _text?.SetKey(key);
    }

    public void Hide() => GameObject.SetActive(false);

    internal void Author(LocalisedLabel text) => _text = text;
}
