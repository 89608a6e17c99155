namespace Burrow.Game.Audio;

/// <summary>One voice of a sound effect: a tone that sweeps from <see cref="From"/> to <see cref="To"/> hertz.</summary>
public class ToneLook
{
    /// <summary>Seconds from the start of the effect.</summary>
    public float Start;

    /// <summary>Seconds the tone lasts.</summary>
    public float Length = 0.1f;

    public float From = 440f;

    public float To = 440f;

    /// <summary>"sine", "triangle", "square" or "noise" (which has no pitch).</summary>
    public string Wave = "sine";

    public float Volume = 1f;

    /// <summary>How fast the tone dies away, per second.</summary>
    public float Decay = 10f;
}
