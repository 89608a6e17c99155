using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.MergePhase;

/// <summary>The progress panel of the merge screen: shovels bought at the bought level against those needed for the
/// next, and which level the shop sells then, with that level's icon.</summary>
public class UIShovelInfo : Behaviour
{
    private Image? _filler;
    private Label? _purchasedShovelsNumberText;
    private Label? _shovelsCountToNextLevelText;
    private Label? _caption;
    private Image? _nextShovel;
    private int _nextLevel = -1;

    public float Fill => _filler?.FillAmount ?? 0f;

    public string PurchasedText => _purchasedShovelsNumberText?.Text ?? string.Empty;

    public string TargetText => _shovelsCountToNextLevelText?.Text ?? string.Empty;

    public void Show(int purchasedShovel, int shovelsToNextLevel)
    {
        if (_purchasedShovelsNumberText is not null)
        {
            _purchasedShovelsNumberText.Text = purchasedShovel.ToString(CultureInfo.InvariantCulture);
        }

        if (_shovelsCountToNextLevelText is not null)
        {
            _shovelsCountToNextLevelText.Text = shovelsToNextLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (_filler is not null)
        {
            // A target of 0 would divide to NaN or infinity; the image keeps its amount within 0..1 either way.
            _filler.FillAmount = purchasedShovel / (float)shovelsToNextLevel;
        }
    }

    public string CaptionText => _caption?.Text ?? string.Empty;

    /// <summary>Names the level the shop sells once the bar is full.</summary>
    public void SetNextLevel(int level)
    {
        if (_caption is null || level == _nextLevel)
        {
            return;
        }

        _nextLevel = level;
        _caption.ShowPhrase(MergeTexts.ProgressCaption, level);
    }

    /// <summary>The icon of the shovel the shop sells once the bar is full; null while no icon is shown.</summary>
    public Sprite? NextShovelIcon => _nextShovel is { Enabled: true } next ? next.Sprite : null;

    /// <summary>Shows the icon of the level the shop sells next; none (null) past the last level.</summary>
    public void SetNextShovelIcon(Sprite? icon)
    {
        if (_nextShovel is not null)
        {
            _nextShovel.Sprite = icon;
            _nextShovel.Enabled = icon is not null;
        }
    }

    internal void Author(Authoring authoring)
    {
        _filler = authoring.Filler;
        _purchasedShovelsNumberText = authoring.PurchasedShovelsNumberText;
        _shovelsCountToNextLevelText = authoring.ShovelsCountToNextLevelText;
        _caption = authoring.Caption;
        _nextShovel = authoring.NextShovel;
    }

    /// <summary>The progress bar's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The bar's fill, as far as the purchases toward the next shop level go.</summary>
        public required Image Filler { get; init; }

        public required Label PurchasedShovelsNumberText { get; init; }

        public required Label ShovelsCountToNextLevelText { get; init; }

        /// <summary>What the purchases are for.</summary>
        public required Label Caption { get; init; }

        /// <summary>The next level's shovel, in its model's own colours.</summary>
        public required Image NextShovel { get; init; }
    }
}
