using Burrow.Engine.Timing;

namespace Burrow.Game.Platform;

/// <summary>
/// A mediation service that a test drives step by step: it counts the game's load and show requests, becomes ready
/// only when told, and reports the callbacks it is told to, in the next frame like the real service.
/// </summary>
public sealed class ScriptedAdNetwork : IAdMediationService, IRewardedAdUnit
{
    public const string UnitId = "scripted-rewarded";

    private readonly Queue<Action> _due = new();

    public event Action<string>? LoadFailed;

    public event Action<string>? ShowFailed;

    public event Action? Shown;

    public event Action? Closed;

    public event Action<AdImpression>? ImpressionReceived;

    public IRewardedAdUnit Rewarded => this;

    public bool IsInitialized { get; private set; }

    public bool IsReady { get; private set; }

    public int LoadRequests { get; private set; }

    public int ShowRequests { get; private set; }

    /// <summary>Shows the game asked for while an advertisement was ready (the ones that reach the screen).</summary>
    public int Presented { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Load() => LoadRequests++;

    public void Show()
    {
        ShowRequests++;
        if (IsReady)
        {
            IsReady = false;
            Presented++;
        }
    }

    /// <summary>The requested advertisement is filled: <see cref="IsReady"/> from now on.</summary>
    public void FinishLoad() => IsReady = true;

    /// <summary>The loaded advertisement is no longer ready (it expired, or another app took it).</summary>
    public void Expire() => IsReady = false;

    public void FailLoad(string error = "no fill") => _due.Enqueue(() => LoadFailed?.Invoke(error));

    public void FailShow(string error = "could not present") => _due.Enqueue(() => ShowFailed?.Invoke(error));

    public void ReportShown() => _due.Enqueue(() => Shown?.Invoke());

    public void ReportClosed() => _due.Enqueue(() => Closed?.Invoke());

    public void ReportImpression(double revenue) =>
        _due.Enqueue(() => ImpressionReceived?.Invoke(new AdImpression(AdNetwork.Scripted, UnitId, AdFormat.Rewarded, revenue)));

    public void Tick(Clock clock)
    {
        for (var count = _due.Count; count > 0; count--)
        {
            _due.Dequeue()();
        }
    }
}
