using Burrow.Engine.Audio;
using Burrow.Engine.Objects;

namespace Burrow.Game.Audio;

/// <summary>
/// The music of the run: created once, it starts its source and pauses it at once, so it waits at the start of the
/// clip; it survives scene changes, and every level's music button pauses and resumes it.
/// </summary>
public class AudioObject : Behaviour
{
    private AudioSource? _audio;

    public AudioSource? Source => _audio;

    public void Pause() => _audio?.Pause();

    public void UnPause() => _audio?.UnPause();

    internal void Bind(AudioSource audio) => _audio = audio;

    protected override void Awake()
    {
        _audio?.Play();
        _audio?.Pause();
    }

    protected override void Start() => Runtime.DontDestroyOnLoad(GameObject);
}
