using Burrow.Engine;

namespace Burrow.Game.Platform.LocalAds;

/// <summary>
/// The local network's rewarded unit. A load is filled after <see cref="LocalAdSettings.LoadDelay"/> real seconds
/// (or fails, as the settings say); presenting opens the <see cref="AdOverlay"/> and reports shown and the
/// impression, closing it reports closed. Callbacks wait in a queue for the next frame's tick, so none runs inside
/// the caller's <see cref="Load"/> or <see cref="Show"/>. A new advertisement may load while one is on screen.
/// </summary>
public sealed class LocalRewardedAd : IRewardedAdUnit
{
    public const string UnitId = "burrow-rewarded-1";

    private const double MinRevenue = 0.004;
    private const double MaxRevenue = 0.025;

    private readonly Runtime _runtime;
    private readonly LocalAdSettings _settings;
    private readonly Random _random;
    private readonly Queue<Callback> _due = new();
    private AdOverlay? _overlay;
    private bool _loading;
    private float _loadRemaining;
    private bool _ready;

    public LocalRewardedAd(Runtime runtime, LocalAdSettings settings)
    {
        _runtime = runtime;
        _settings = settings;
        _random = new Random(settings.Seed);
    }

    public event Action<string>? LoadFailed;

    public event Action<string>? ShowFailed;

    public event Action? Shown;

    public event Action? Closed;

    public event Action<AdImpression>? ImpressionReceived;

    public bool IsReady => _ready;

    /// <summary>The advertisement on screen, once one was presented; null before.</summary>
    public AdOverlay? Overlay => _overlay;

    public void Load()
    {
        if (_loading || _ready)
        {
            return;
        }

        _loading = true;
        _loadRemaining = _settings.LoadDelay;
    }

    public void Show()
    {
        if (!_ready)
        {
            _due.Enqueue(new Callback(CallbackKind.ShowFailed, "no advertisement is loaded"));
            return;
        }

        _ready = false;
        if (_overlay is { IsOpen: true } || _random.NextDouble() < _settings.FailShow)
        {
            _due.Enqueue(new Callback(CallbackKind.ShowFailed, "the advertisement could not be presented"));
            return;
        }

        EnsureOverlay().Open(_settings.Countdown);
        _due.Enqueue(new Callback(CallbackKind.Shown, string.Empty));
        _due.Enqueue(new Callback(CallbackKind.Impression, string.Empty));
    }

    /// <summary>Advances loading by real seconds and delivers the callbacks that were due before this tick.</summary>
    internal void Tick(float unscaledDeltaTime)
    {
        if (_loading)
        {
            _loadRemaining -= unscaledDeltaTime;
            if (_loadRemaining <= 0f)
            {
                _loading = false;
                if (_settings.NoFill || _random.NextDouble() < _settings.FailLoad)
                {
                    _due.Enqueue(new Callback(CallbackKind.LoadFailed, "no fill"));
                }
                else
                {
                    _ready = true;
                }
            }
        }

        // Handlers may load or show again; what they cause waits for the next tick.
        for (var count = _due.Count; count > 0; count--)
        {
            Deliver(_due.Dequeue());
        }
    }

    private void Deliver(Callback callback)
    {
        switch (callback.Kind)
        {
            case CallbackKind.LoadFailed:
                LoadFailed?.Invoke(callback.Error);
                break;
            case CallbackKind.ShowFailed:
                ShowFailed?.Invoke(callback.Error);
                break;
            case CallbackKind.Shown:
                Shown?.Invoke();
                _overlay?.MarkRewarded();
                break;
            case CallbackKind.Impression:
                var revenue = MinRevenue + (_random.NextDouble() * (MaxRevenue - MinRevenue));
                ImpressionReceived?.Invoke(new AdImpression(AdNetwork.LocalHouse, UnitId, AdFormat.Rewarded, revenue));
                break;
            case CallbackKind.Closed:
                Closed?.Invoke();
                break;
        }
    }

    private AdOverlay EnsureOverlay()
    {
        if (_overlay is null || _overlay.IsDestroyed)
        {
            _overlay = AdOverlayBuilder.Build(_runtime);
            _overlay.CloseClicked += OnCloseClicked;
        }

        return _overlay;
    }

    private void OnCloseClicked() => _due.Enqueue(new Callback(CallbackKind.Closed, string.Empty));

    private enum CallbackKind
    {
        LoadFailed,
        ShowFailed,
        Shown,
        Impression,
        Closed,
    }

    private readonly record struct Callback(CallbackKind Kind, string Error);
}
