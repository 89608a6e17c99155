namespace Burrow.Engine.Audio;

/// <summary>
/// The sound output of a window. The engine keeps the play state of every source; the backend only makes it audible.
/// Without one (headless runs) sources still play, pause and finish on the engine's clock, silently.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="source"/>'s clip from the beginning at <paramref name="volume"/> (master volume included).</summary>
    void Play(AudioSource source, float volume);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    void Stop(AudioSource source);

    void SetVolume(AudioSource source, float volume);

    /// <summary>Plays a clip once, beside whatever the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Pauses (true) or resumes every sound at once.</summary>
    void SetPaused(bool paused);

    /// <summary>Once per frame: feeds streams.</summary>
    void Update();

    /// <summary>The source is gone: free what it held.</summary>
    void Release(AudioSource source);
}
