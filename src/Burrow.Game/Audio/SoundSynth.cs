using Burrow.Engine.Audio;
using Burrow.Game.StaticData;

namespace Burrow.Game.Audio;

/// <summary>
/// Turns an authored <see cref="SoundLook"/> into a clip: each tone's wave at its swept pitch under a short attack,
/// its decay and a short release (so no tone ends in a click), mixed and kept within full scale.
/// </summary>
public static class SoundSynth
{
    private const float AttackSeconds = 0.004f;
    private const float ReleaseSeconds = 0.012f;

    // Sound effects are short; a longer tone is a typing mistake whose samples would not fit in memory.
    private const float MaxSeconds = 10f;
    private const float MaxHertz = 20000f;

    /// <summary>The clip of <paramref name="look"/>; a tone the synthesiser cannot make is a content error naming
    /// <paramref name="name"/>.</summary>
    public static AudioClip Make(string name, SoundLook look)
    {
        var end = Check(name, look);
        var mix = new float[(int)MathF.Ceiling(end * ClipSynth.SampleRate)];
        for (var i = 0; i < look.Tones.Length; i++)
        {
            AddTone(mix, look.Tones[i], (uint)(i + 1));
        }

        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)(Math.Clamp(mix[i] * look.Volume, -1f, 1f) * short.MaxValue);
        }

        return new AudioClip(name, samples, ClipSynth.SampleRate);
    }

    /// <summary>The seconds the effect lasts; a tone the synthesiser cannot make, or one longer than an effect
    /// ever is, is a content error naming its member.</summary>
    public static float Check(string name, SoundLook look)
    {
        var file = ContentFiles.FileName(SoundEffectTable.DataPath);
        var entry = "Effects." + name;
        ContentCheck.Require(look.Volume is >= 0f and <= 4f, file, entry + ".Volume", "must be 0 to 4");
        ContentCheck.Require(look.Tones.Length > 0, file, entry + ".Tones", "an effect needs at least one tone");
        var end = 0f;
        for (var i = 0; i < look.Tones.Length; i++)
        {
            var tone = look.Tones[i];
            var at = $"{entry}.Tones[{i}]";
            ContentCheck.Require(tone.Start is >= 0f and <= MaxSeconds, file, at + ".Start", $"{tone.Start}: a tone starts 0 to {MaxSeconds} seconds into its effect");
            ContentCheck.Require(tone.Length is > 0f and <= MaxSeconds, file, at + ".Length", $"{tone.Length}: a tone lasts above 0 and at most {MaxSeconds} seconds");
            ContentCheck.Require(tone.From is >= 0f and <= MaxHertz, file, at + ".From", $"must be 0 to {MaxHertz} hertz");
            ContentCheck.Require(tone.To is >= 0f and <= MaxHertz, file, at + ".To", $"must be 0 to {MaxHertz} hertz");
            ContentCheck.Require(tone.Wave is "sine" or "triangle" or "square" or "noise", file, at + ".Wave", $"'{tone.Wave}' is no wave (sine, triangle, square, noise)");
            ContentCheck.Require(tone.Volume is >= 0f and <= 4f, file, at + ".Volume", "must be 0 to 4");
            ContentCheck.Require(tone.Decay is >= 0f and <= 1000f, file, at + ".Decay", "must be 0 to 1000 a second");
            end = MathF.Max(end, tone.Start + tone.Length);
        }

        return end;
    }

    private static void AddTone(float[] mix, ToneLook tone, uint seed)
    {
        var rate = (float)ClipSynth.SampleRate;
        var first = (int)(tone.Start * rate);
        var count = Math.Min(mix.Length - first, (int)(tone.Length * rate));
        var phase = 0f;
        var noise = seed * 2654435761u;
        for (var n = 0; n < count; n++)
        {
            var t = n / rate;
            var along = t / tone.Length;
            // A sweep even in pitch: the frequency changes by the same ratio every moment.
            var from = MathF.Max(1f, tone.From);
            var frequency = from * MathF.Pow(MathF.Max(1f, tone.To) / from, along);
            phase = (phase + (frequency / rate)) % 1f;
            float wave;
            switch (tone.Wave)
            {
                case "sine":
                    wave = MathF.Sin(MathF.Tau * phase);
                    break;
                case "triangle":
                    wave = (4f * MathF.Abs(phase - 0.5f)) - 1f;
                    break;
                case "square":
                    wave = phase < 0.5f ? 1f : -1f;
                    break;
                default:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    wave = ((noise & 0xFFFF) / 32768f) - 1f;
                    break;
            }

            var envelope = MathF.Min(1f, t / AttackSeconds) * MathF.Min(1f, (tone.Length - t) / ReleaseSeconds) * MathF.Exp(-tone.Decay * t);
            mix[first + n] += wave * envelope * tone.Volume;
        }
    }
}
