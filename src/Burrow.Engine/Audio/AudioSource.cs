namespace Burrow.Engine.Audio;

/// <summary>
/// Plays a clip, once or looping. <see cref="Play"/> starts from the beginning; <see cref="Pause"/> holds the position
/// and <see cref="UnPause"/> continues from it; <see cref="Stop"/> rewinds. A source that is disabled or deactivated
/// stops, and so does one given another clip. The position advances on real time and holds while the output is paused (<see cref="AudioSystem.Paused"/>).
/// Playing without a clip does nothing.
/// </summary>
public sealed class AudioSource : Objects.Behaviour
{
    private float _volume = 1f;
    private bool _started;
    private AudioClip? _clip;
    private bool _looping;

    /// <summary>Another clip (or none) stops what the source plays: the sound heard is always the clip named here.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>Takes effect at the next <see cref="Play"/>: the backend picks a looping or a one-pass voice when it starts.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Playing and not paused (the global pause does not change it).</summary>
    public bool IsPlaying => _started && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    private AudioSystem System => AudioSystem.For(Runtime);

    private float EffectiveVolume => _volume * System.MasterVolume;

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _started = true;
        _looping = Loop;
        IsPaused = false;
        Time = 0f;
        System.Backend?.Play(this, EffectiveVolume);
    }

    public void Pause()
    {
        if (_started && !IsPaused)
        {
            IsPaused = true;
            System.Backend?.Pause(this);
        }
    }

    public void UnPause()
    {
        if (_started && IsPaused)
        {
            IsPaused = false;
            System.Backend?.Resume(this);
        }
    }

    public void Stop()
    {
        if (_started)
        {
            _started = false;
            IsPaused = false;
            Time = 0f;
            System.Backend?.Stop(this);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
        {
            System.Backend?.PlayOneShot(this, clip, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f));
        }
    }

    internal void RefreshVolume()
    {
        if (_started)
        {
            System.Backend?.SetVolume(this, EffectiveVolume);
        }
    }

    internal void Advance(float dt)
    {
        if (!_started || IsPaused || Clip is null)
        {
            return;
        }

        Time += dt;
        var length = Clip.Length;
        if (Time < length)
        {
            return;
        }

        if (_looping)
        {
            Time %= length;
        }
        else
        {
            _started = false;
            Time = 0f;
        }
    }

    protected internal override void OnEnable()
    {
        System.Register(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        System.Unregister(this);
    }

    protected internal override void OnDestroy() => System.Backend?.Release(this);
}
