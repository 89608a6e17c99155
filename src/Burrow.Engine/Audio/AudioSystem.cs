using Burrow.Engine.Timing;

namespace Burrow.Engine.Audio;

/// <summary>
/// The sound of one runtime: the global pause flag, the master volume and the enabled sources, which it advances on
/// real (unscaled) time once per frame: a paused output holds every source where it is. Created on first use by
/// <see cref="For"/>; the window sets <see cref="Backend"/>.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _masterVolume = 1f;
    private bool _paused;
    private IAudioBackend? _backend;

    private AudioSystem()
    {
    }

    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            _backend = value;
            _backend?.SetPaused(_paused);
        }
    }

    /// <summary>Pauses all sound output; sources resume where they were when it is cleared.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused != value)
            {
                _paused = value;
                _backend?.SetPaused(value);
            }
        }
    }

    /// <summary>Multiplies every source's volume; 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            for (var i = 0; i < _sources.Count; i++)
            {
                _sources[i].RefreshVolume();
            }
        }
    }

    public static AudioSystem For(Runtime runtime)
    {
        var system = runtime.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem();
            runtime.AddSystem(FramePhase.AfterLateUpdate, system);
        }

        return system;
    }

    public void Tick(Clock clock)
    {
        if (!_paused)
        {
            for (var i = 0; i < _sources.Count; i++)
            {
                _sources[i].Advance(clock.UnscaledDeltaTime);
            }
        }

        _backend?.Update();
    }

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);
}
