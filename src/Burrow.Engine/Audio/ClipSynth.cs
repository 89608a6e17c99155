namespace Burrow.Engine.Audio;

/// <summary>The game's sounds, synthesised once on first use: a short music loop, a button click and a dull thud.</summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> ClickClip = new(() => Make("click", 0.05f, static t =>
        MathF.Sin(MathF.Tau * 1800f * t) * MathF.Exp(-t * 90f) * 0.6f));

    private static readonly Lazy<AudioClip> ThudClip = new(() => Make("thud", 0.25f, static t =>
        (MathF.Sin(MathF.Tau * (110f - (200f * t)) * t) * MathF.Exp(-t * 18f) * 0.9f) + (Noise(t) * MathF.Exp(-t * 60f) * 0.25f)));

    private static readonly Lazy<AudioClip> MusicClip = new(() => Make("music", 4f, Music));

    // A pentatonic figure of eight notes per bar, two bars: C D E G A G E D / C E G A C' A G E.
    private static readonly float[] Melody = { 261.6f, 293.7f, 329.6f, 392f, 440f, 392f, 329.6f, 293.7f, 261.6f, 329.6f, 392f, 440f, 523.3f, 440f, 392f, 329.6f };

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Thud => ThudClip.Value;

    /// <summary>Four seconds that loop without a seam (every note ends before the loop point).</summary>
    public static AudioClip MusicLoop => MusicClip.Value;

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        var samples = new short[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = Math.Clamp(wave(i / (float)SampleRate), -1f, 1f);
            samples[i] = (short)(v * short.MaxValue);
        }

        return new AudioClip(name, samples, SampleRate);
    }

    private static float Music(float t)
    {
        const float noteLength = 0.25f;
        var index = Math.Min(Melody.Length - 1, (int)(t / noteLength));
        var local = t - (index * noteLength);
        var envelope = MathF.Min(1f, local * 200f) * MathF.Exp(-local * 9f);
        var lead = (MathF.Sin(MathF.Tau * Melody[index] * local) + (0.3f * MathF.Sin(MathF.Tau * 2f * Melody[index] * local))) * envelope * 0.3f;
        var bassNote = index < 8 ? 65.4f : 87.3f;
        var bar = t % 2f;
        var bass = MathF.Sin(MathF.Tau * bassNote * bar) * MathF.Min(1f, bar * 50f) * MathF.Min(1f, (2f - bar) * 50f) * 0.2f;
        return lead + bass;
    }

    private static float Noise(float t)
    {
        var x = (uint)(t * SampleRate) * 2654435761u;
        x ^= x >> 15;
        return ((x & 0xFFFF) / 32768f) - 1f;
    }
}
