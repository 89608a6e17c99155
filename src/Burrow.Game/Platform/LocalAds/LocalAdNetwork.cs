using Burrow.Engine;
using Burrow.Engine.Timing;

namespace Burrow.Game.Platform.LocalAds;

/// <summary>The game's own mediation service: one rewarded unit served from the local house network.</summary>
public sealed class LocalAdNetwork : IAdMediationService
{
    private readonly LocalRewardedAd _rewarded;

    public LocalAdNetwork(Runtime runtime, LocalAdSettings settings) => _rewarded = new LocalRewardedAd(runtime, settings);

    public IRewardedAdUnit Rewarded => _rewarded;

    /// <summary>The unit with its overlay, for looking at what the player sees.</summary>
    public LocalRewardedAd RewardedUnit => _rewarded;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Tick(Clock clock)
    {
        if (IsInitialized)
        {
            _rewarded.Tick(clock.UnscaledDeltaTime);
        }
    }
}
