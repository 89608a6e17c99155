using System.Buffers.Binary;

namespace Burrow.Engine.Replays;

/// <summary>
/// Reads what a <see cref="ReplayBuffer"/> wrote, never past its end: every read that does not fit, and every
/// number out of the range asked for, is a <see cref="ReplayFormatException"/>.
/// </summary>
public sealed class ReplayCursor(byte[] bytes, int start, int end)
{
    public ReplayCursor(byte[] bytes)
        : this(bytes, 0, bytes.Length)
    {
    }

    public int Position { get; private set; } = start;

    public int Remaining => end - Position;

    public bool AtEnd => Position >= end;

    public byte ReadByte()
    {
        Need(1);
        return bytes[Position++];
    }

    public ReadOnlySpan<byte> ReadBytes(int count)
    {
        if (count < 0)
        {
            throw Truncated();
        }

        Need(count);
        var span = bytes.AsSpan(Position, count);
        Position += count;
        return span;
    }

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(ReadBytes(2));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(ReadBytes(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(ReadBytes(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(ReadBytes(8));

    public ulong ReadVarUInt()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = ReadByte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return value;
            }
        }

        throw new ReplayFormatException("the replay holds a number longer than any it writes");
    }

    public long ReadVarInt()
    {
        var raw = ReadVarUInt();
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    /// <summary>A variable-length whole number from <paramref name="min"/> to <paramref name="max"/>; <paramref name="what"/> names it in the refusal.</summary>
    public int ReadVarInt(int min, int max, string what)
    {
        var value = ReadVarInt();
        return value >= min && value <= max ? (int)value : throw new ReplayFormatException($"the replay's {what} ({value}) is outside {min} to {max}");
    }

    /// <summary>A length-prefixed UTF-8 text of at most <paramref name="maxBytes"/> bytes.</summary>
    public string ReadText(int maxBytes, string what)
    {
        var length = ReadVarUInt();
        if (length > (ulong)maxBytes)
        {
            throw new ReplayFormatException($"the replay's {what} is longer than {maxBytes} bytes");
        }

        try
        {
            return new System.Text.UTF8Encoding(false, true).GetString(ReadBytes((int)length));
        }
        catch (System.Text.DecoderFallbackException)
        {
            throw new ReplayFormatException($"the replay's {what} is no UTF-8 text");
        }
    }

    private void Need(int count)
    {
        if (count > end - Position)
        {
            throw Truncated();
        }
    }

    private static ReplayFormatException Truncated() => new("the replay is truncated");
}
