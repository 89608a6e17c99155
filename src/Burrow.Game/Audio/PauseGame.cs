using Burrow.Engine;
using Burrow.Engine.Audio;
using Burrow.Engine.Objects;

namespace Burrow.Game.Audio;

/// <summary>
/// Freezes the game while the application is in the background: game time stops and sound falls silent, and both
/// come back when it returns. It listens to the host's background notifications (the window's minimise and focus
/// changes) while active. <see cref="UnPause"/> is the restore step the advertisement flows run when they end.
/// </summary>
public class PauseGame : Behaviour
{
    private Action<bool>? _onInBackgroundChange;
    private float _timeScaleBeforeBackground = 1f;

    /// <summary>
    /// Normal time and sound: time scale 1 (whatever the speed switch showed), sound resumed, master volume 1. The
    /// offline reward's own variant runs the game on at <paramref name="timeScale"/> 2.
    /// </summary>
    public static void UnPause(Runtime runtime, float timeScale = 1f)
    {
        runtime.Clock.TimeScale = timeScale;
        var audio = AudioSystem.For(runtime);
        audio.Paused = false;
        audio.MasterVolume = 1f;
    }

    /// <summary>
    /// Coming back restores the time scale the game had when it left, not 1: a dig at double speed stays at the
    /// speed its switch shows, and a screen that froze the game (the leaderboard) stays frozen under it.
    /// </summary>
    public void OnInBackgroundChange(bool inBackground)
    {
        var clock = Runtime.Clock;
        if (inBackground)
        {
            _timeScaleBeforeBackground = clock.TimeScale;
        }

        clock.TimeScale = inBackground ? 0f : _timeScaleBeforeBackground;
        var audio = AudioSystem.For(Runtime);
        audio.Paused = inBackground;
        audio.MasterVolume = inBackground ? 0f : 1f;
    }

    protected override void OnEnable()
    {
        _onInBackgroundChange ??= OnInBackgroundChange;
        Runtime.Focus.InBackgroundChanged += _onInBackgroundChange;
    }

    protected override void OnDisable()
    {
        if (_onInBackgroundChange is not null)
        {
            Runtime.Focus.InBackgroundChanged -= _onInBackgroundChange;
        }
    }
}
