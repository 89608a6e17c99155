using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI;

/// <summary>The progress panel of the merge screen: shovels bought at the bought level against those needed for the next.</summary>
public class UIShovelInfo : Behaviour
{
    private Image? _filler;
    private Label? _purchasedShovelsNumberText;
    private Label? _shovelsCountToNextLevelText;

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

    internal void Bind(Image filler, Label purchasedShovelsNumberText, Label shovelsCountToNextLevelText)
    {
        _filler = filler;
        _purchasedShovelsNumberText = purchasedShovelsNumberText;
        _shovelsCountToNextLevelText = shovelsCountToNextLevelText;
    }
}
