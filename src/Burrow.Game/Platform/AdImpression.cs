namespace Burrow.Game.Platform;

/// <summary>What the mediation service reports about one impression: who served it, on which unit, and its revenue in US dollars.</summary>
public sealed record AdImpression(AdNetwork Network, string AdUnitId, AdFormat Format, double Revenue);
