using System.Globalization;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.MergePhase;

/// <summary>
/// The buy button of the merge screen: the next shovel's price, level and icon (the picture of that level's model);
/// dimmed while unaffordable. A tap that buys nothing shakes it with the reason.
/// </summary>
public class BuyShovelButton : OutlineButton
{
    public const float DimmedAlpha = 0.5f;

    private Button? _button;
    private CanvasGroup? _canvasGroup;
    private MoneyView? _shovelPriceText;
    private Image? _shovelIcon;
    private Image? _shovelShadow;
    private Color _iconTint = Color.White;
    private Label? _shovelGradeText;
    private RectTransform? _handPointerPosition;
    private BuyButtonLook? _look;
    private Action? _onDimmedTap;

    public Button? Button => _button;

    public CanvasGroup? CanvasGroup => _canvasGroup;

    public RectTransform? HandPointerPosition => _handPointerPosition;

    public Image? ShovelIcon => _shovelIcon;

    public string PriceText => _shovelPriceText?.Text?.Text ?? string.Empty;

    public string GradeText => _shovelGradeText?.Text ?? string.Empty;

    public void SetShovelPriceText(int price) => _shovelPriceText?.SetText(price);

    public void SetShovelIcon(Sprite? sprite)
    {
        if (_shovelIcon is not null)
        {
            _shovelIcon.Sprite = sprite;
            _shovelIcon.Color = GameIcons.TintFor(sprite, _iconTint);
        }

        if (_shovelShadow is not null)
        {
            _shovelShadow.Sprite = sprite;
        }
    }

    public TapRefusal? Refusal => _look?.Refusal;

    public void SetShovelGradeText(int grade)
    {
        if (_shovelGradeText is not null)
        {
            _shovelGradeText.Text = grade.ToString(CultureInfo.InvariantCulture);
        }

        if (_look?.Looks.ForLevel(grade) is { } palette)
        {
            // A pale disc of the level's colour under the shovel's own model, so any model stands out, and the figure on the badge disc.
            _look.IconDisc.Color = Color.Lerp(Color.FromHex(palette.Badge), Color.White, 0.6f);
            _look.IconRing.Color = Color.FromHex(palette.BadgeRing);
            _look.GradeDisc.Color = Color.FromHex(palette.Badge);
        }
    }

    /// <summary>Shakes the button with the reason a tap bought nothing.</summary>
    public void Refuse(BuyRefusal reason) =>
        _look?.Refusal.Refuse(reason == BuyRefusal.BoardFull ? MergeTexts.BoardFull : MergeTexts.TooFewCoins);

    /// <summary>Affordable: pressable at full alpha; otherwise dimmed and not pressable.</summary>
    public void SetAffordable(bool affordable)
    {
        if (_canvasGroup is null)
        {
            return;
        }

        _canvasGroup.Interactable = affordable;
        _canvasGroup.Alpha = affordable ? 1f : DimmedAlpha;
    }

    internal void AuthorLook(BuyButtonLook look) => _look = look;

    protected override void OnEnable()
    {
        _onDimmedTap ??= OnDimmedTap;
        if (_look is not null)
        {
            _look.DimmedTap.Tapped += _onDimmedTap;
        }
    }

    protected override void OnDisable()
    {
        if (_look is not null && _onDimmedTap is not null)
        {
            _look.DimmedTap.Tapped -= _onDimmedTap;
        }
    }

    internal void Author(Authoring authoring)
    {
        _button = authoring.Button;
        _canvasGroup = authoring.CanvasGroup;
        _shovelPriceText = authoring.ShovelPriceText;
        _shovelIcon = authoring.ShovelIcon;
        _shovelShadow = authoring.ShovelShadow;
        _iconTint = authoring.ShovelIcon.Color;
        _shovelGradeText = authoring.ShovelGradeText;
        _handPointerPosition = authoring.HandPointerPosition;
        BindOutline(authoring.Outline);
    }

    /// <summary>The button's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        public required Button Button { get; init; }

        /// <summary>Dims the button while the coins buy no shovel.</summary>
        public required CanvasGroup CanvasGroup { get; init; }

        public required MoneyView ShovelPriceText { get; init; }

        /// <summary>The icon of the shovel the next purchase brings.</summary>
        public required Image ShovelIcon { get; init; }

        /// <summary>The icon's silhouette in a dark tint, offset under it: it takes the same sprite.</summary>
        public required Image ShovelShadow { get; init; }

        /// <summary>The level of the shovel the next purchase brings.</summary>
        public required Label ShovelGradeText { get; init; }

        /// <summary>Where the tutorial's hand points at the button.</summary>
        public required RectTransform HandPointerPosition { get; init; }

        /// <summary>The glow round the button while the tutorial asks for it.</summary>
        public required Image Outline { get; init; }
    }

    // The button is dimmed only while the coins fall short, so a tap that reaches under it is that refusal.
    private void OnDimmedTap() => Refuse(BuyRefusal.TooFewCoins);
}
