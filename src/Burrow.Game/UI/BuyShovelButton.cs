/*
 * Holds the parts of the button's view and passes values on to them; deciding the price, level and
 * affordability is left to the caller. Bind supplies the parts and has to come first: a setter
 * called earlier drops its value, and nothing replays it later.
 */
using System.Globalization;
using Burrow.Engine.UI;

namespace Burrow.Game.UI;

/// <summary>The buy button of the merge screen: the next shovel's price, icon and level; dimmed while unaffordable.</summary>
public class BuyShovelButton : OutlineButton
{
    public const float DimmedAlpha = 0.5f;

    private Button? _button;
    private CanvasGroup? _canvasGroup;
    private MoneyView? _shovelPriceText;
    private Image? _shovelIcon;
    private Label? _shovelGradeText;
    private RectTransform? _handPointerPosition;

    public Button? Button => _button;

    public CanvasGroup? CanvasGroup => _canvasGroup;

    public RectTransform? HandPointerPosition => _handPointerPosition;

    public Image? ShovelIcon => _shovelIcon;

    /// <summary>
    /// Empty until Bind has run, or while the price view has no text element.
    /// </summary>
    public string PriceText => _shovelPriceText?.Text?.Text ?? string.Empty;

    public string GradeText => _shovelGradeText?.Text ?? string.Empty;

    public void SetShovelPriceText(int price) => _shovelPriceText?.SetText(price);

    public void SetShovelIcon(Sprite? sprite)
    {
        if (_shovelIcon is not null)
        {
            _shovelIcon.Sprite = sprite;
        }
    }

    public void SetShovelGradeText(int grade)
    {
        if (_shovelGradeText is not null)
        {
            // The invariant culture keeps the number's format independent of the player's locale.
            _shovelGradeText.Text = grade.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Affordable: pressable at full alpha; otherwise dimmed and not pressable.</summary>
    public void SetAffordable(bool affordable)
    {
        if (_canvasGroup is null)
        {
            return;
        }

        // Switches the canvas group and leaves the button's own Interactable flag alone, so the
        // two are set separately.
        _canvasGroup.Interactable = affordable;
        _canvasGroup.Alpha = affordable ? 1f : DimmedAlpha;
    }

    /// <summary>
    /// Stores references only; price, icon, grade and alpha stay as the parts had them until the
    /// setters are called.
    /// </summary>
    internal void Bind(Button button, CanvasGroup canvasGroup, MoneyView shovelPriceText, Image shovelIcon, Label shovelGradeText, RectTransform handPointerPosition)
    {
        _button = button;
        _canvasGroup = canvasGroup;
        _shovelPriceText = shovelPriceText;
        _shovelIcon = shovelIcon;
        _shovelGradeText = shovelGradeText;
        _handPointerPosition = handPointerPosition;
    }
}
