using Burrow.Engine.Objects;

namespace Burrow.Game.Dig.Timers;

/// <summary>
/// A repeating interval driven by the frame: while running it raises <see cref="IsPlay"/> every
/// <c>_timeUpIncam</c> seconds, at most once per frame (the remainder beyond the interval is dropped). It is off when
/// created; stopping and starting again keeps the time already counted.
/// </summary>
public sealed class TimerPartikleUp : Behaviour
{
    private float _timeUpIncam = 3f;
    private float _currentTime;

    public event Action? IsPlay;

    public void StartTimer() => Enabled = true;

    public void StopTimer() => Enabled = false;

    internal void Author(float timeUpIncam) => _timeUpIncam = timeUpIncam;

    protected override void Awake() => Enabled = false;

    protected override void Update()
    {
        _currentTime += Runtime.Clock.DeltaTime;
        if (_currentTime >= _timeUpIncam)
        {
            IsPlay?.Invoke();
            _currentTime = 0f;
        }
    }
}
