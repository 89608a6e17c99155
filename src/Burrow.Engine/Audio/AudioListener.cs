namespace Burrow.Engine.Audio;

/// <summary>The global sound switches of the current runtime, as game code reaches them.</summary>
public static class AudioListener
{
    /// <summary>Pauses every sound (true) or resumes them (false).</summary>
    public static bool Pause
    {
        get => AudioSystem.For(Runtime.Current).Paused;
        set => AudioSystem.For(Runtime.Current).Paused = value;
    }

    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get => AudioSystem.For(Runtime.Current).MasterVolume;
        set => AudioSystem.For(Runtime.Current).MasterVolume = value;
    }
}
