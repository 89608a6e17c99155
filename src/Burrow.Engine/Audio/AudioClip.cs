namespace Burrow.Engine.Audio;

/// <summary>Mono 16-bit PCM sound. Immutable; one clip is shared by every source that plays it.</summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, short[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a sample rate must be positive");
        }

        Name = name;
        _samples = samples.Length > 0 ? samples : throw new ArgumentException($"audio clip '{name}' has no samples", nameof(samples));
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Seconds.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    /// <summary>The clip as a RIFF/WAVE file (PCM, mono, 16 bit), as audio back ends load it.</summary>
    public byte[] ToWav()
    {
        var data = _samples.Length * 2;
        var bytes = new byte[44 + data];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in _samples)
        {
            w.Write(s);
        }

        return bytes;
    }

    public override string ToString() => Name;
}
