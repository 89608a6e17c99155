using Burrow.Engine;
using Burrow.Engine.Timing;

namespace Burrow.Game.Platform.LocalAds;

/// <summary>
/// The advertisement service of one runtime, ticked in its frame after the every-frame callbacks, so the service's
/// callbacks reach the game on the main thread. The host installs the service before the game starts; without one,
/// the local network with its default settings serves.
/// </summary>
public sealed class AdMediation : IFrameSystem
{
    private readonly Runtime _runtime;
    private IAdMediationService? _service;

    private AdMediation(Runtime runtime) => _runtime = runtime;

    public IAdMediationService Service
    {
        get => _service ??= new LocalAdNetwork(_runtime, LocalAdSettings.Default);
        set => _service = value;
    }

    public static AdMediation For(Runtime runtime)
    {
        var system = runtime.GetSystem<AdMediation>();
        if (system is null)
        {
            system = new AdMediation(runtime);
            runtime.AddSystem(FramePhase.AfterUpdate, system);
        }

        return system;
    }

    public void Tick(Clock clock) => _service?.Tick(clock);
}
