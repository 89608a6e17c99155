using Burrow.Engine.UI;

namespace Burrow.Game.Platform.LocalAds;

/// <summary>The authored parts of the advertisement overlay.</summary>
public sealed record AdOverlayAuthoring
{
    public required Label CountdownText { get; init; }

    public required Button CloseButton { get; init; }
}
