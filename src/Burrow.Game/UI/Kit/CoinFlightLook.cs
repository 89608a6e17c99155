using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// The pieces of the coin counter's answer to earned coins: the counter's coin icon the coins fly to, a few coin
/// images that fly, and the "+N" label, all on one full-screen layer of the interface.
/// </summary>
public sealed record CoinFlightLook
{
    public required RectTransform Counter { get; init; }

    /// <summary>A full-screen element over the interface; the coins and the label are placed on it in canvas units.</summary>
    public required RectTransform Layer { get; init; }

    public required Image[] Coins { get; init; }

    /// <summary>The many coins of a won level's shower (<see cref="SoftPanel.Celebrate"/>).</summary>
    public required Image[] ShowerCoins { get; init; }

    /// <summary>Seconds from the shower's first coin leaving to the counter showing the new amount.</summary>
    public float ShowerDuration { get; init; } = 1.2f;

    /// <summary>Seconds between two coins of the shower leaving.</summary>
    public float ShowerStagger { get; init; } = 0.03f;

    public required Label Earned { get; init; }

    /// <summary>Seconds from the first coin leaving to the counter showing the new amount.</summary>
    public float Duration { get; init; } = 0.75f;

    /// <summary>Seconds between two coins leaving.</summary>
    public float Stagger { get; init; } = 0.06f;
}
