using Burrow.Engine.Timing;

namespace Burrow.Game.Platform;

/// <summary>The platform's advertisement mediation service: initialised once, it offers one rewarded unit and runs in the frame loop.</summary>
public interface IAdMediationService
{
    IRewardedAdUnit Rewarded { get; }

    bool IsInitialized { get; }

    void Initialize();

    /// <summary>Called once per frame by <see cref="AdMediation"/>; delivers the callbacks that are due.</summary>
    void Tick(Clock clock);
}
