using Burrow.Engine.Objects;
using ITimer = Burrow.Game.Dig.Timers.ITimer;
using Timer = Burrow.Game.Dig.Timers.Timer;

namespace Burrow.Game.Board;

/// <summary>
/// A repeating income interval of a shovel: once started it signals <see cref="TimerCompleted"/> at the end of every
/// interval until stopped. A shortened interval takes effect at the next start.
/// </summary>
public sealed class ShovelMoneyIncomeTimer : Behaviour
{
    private float _currentTime;
    private float _timeBeetweenMoneyIncome = 1f;
    private float _timeDelta = 2f;
    private readonly Timer _timer = new();
    private Action? _onCompleted;

    public event Action? TimerCompleted;

    /// <summary>The interval the next start uses.</summary>
    public float CurrentTime => _currentTime;

    public ITimer Timer => _timer;

    public void StartTimer() => _timer.Start(_currentTime);

    public void StopTimer() => _timer.Stop();

    public void ReduceTime() => _currentTime = _timeBeetweenMoneyIncome / _timeDelta;

    public void ResetTime() => _currentTime = _timeBeetweenMoneyIncome;

    internal void Author(Authoring authoring)
    {
        _timeBeetweenMoneyIncome = authoring.TimeBeetweenMoneyIncome;
        _timeDelta = authoring.TimeDelta;
        _currentTime = _timeBeetweenMoneyIncome;
    }

    protected override void Awake() => _currentTime = _timeBeetweenMoneyIncome;

    protected override void OnEnable()
    {
        _onCompleted ??= OnTimerCompleted;
        _timer.Completed += _onCompleted;
    }

    protected override void OnDisable() => _timer.Completed -= _onCompleted;

    protected override void Update() => _timer.Tick(Runtime.Clock.DeltaTime);

    private void OnTimerCompleted()
    {
        TimerCompleted?.Invoke();
        _timer.Start(_currentTime);
    }

    /// <summary>The interval's authored values.</summary>
    internal sealed class Authoring
    {
        public float TimeBeetweenMoneyIncome { get; init; } = 1f;

        /// <summary>The divisor of the shortened interval.</summary>
        public required float TimeDelta { get; init; }
    }
}
