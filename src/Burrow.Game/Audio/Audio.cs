using Burrow.Engine.Audio;
using Burrow.Engine.Objects;

namespace Burrow.Game.Audio;

/// <summary>A sound for authored controls: started paused when created, then paused and resumed on request.</summary>
public class Audio : Behaviour
{
    private AudioSource? _audio;

    public bool IsPlaying { get; set; }

    public void Pause()
    {
        _audio?.Pause();
        IsPlaying = false;
    }

    public void UnPause()
    {
        _audio?.UnPause();
        IsPlaying = true;
    }

    internal void Bind(AudioSource audio) => _audio = audio;

    protected override void Awake()
    {
        _audio?.Play();
        _audio?.Pause();
        IsPlaying = false;
    }
}
