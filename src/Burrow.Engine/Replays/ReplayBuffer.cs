using System.Buffers.Binary;

namespace Burrow.Engine.Replays;

/// <summary>
/// A growing byte buffer a replay is encoded into: little-endian numbers and variable-length integers (seven bits a
/// byte, zigzag for signed ones). It grows by doubling up to <see cref="Limit"/>; a write past the limit is refused
/// and sets <see cref="Full"/>, so a recording that would grow without end stops growing instead.
/// </summary>
public sealed class ReplayBuffer
{
    private byte[] _bytes;

    public ReplayBuffer(int initialCapacity = 4096, int limit = int.MaxValue)
    {
        _bytes = new byte[Math.Max(16, initialCapacity)];
        Limit = limit;
    }

    public int Limit { get; }

    public int Length { get; private set; }

    /// <summary>Set once a write did not fit under <see cref="Limit"/>; nothing of that write was kept.</summary>
    public bool Full { get; private set; }

    public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, Length);

    /// <summary>Drops everything after the first <paramref name="length"/> bytes.</summary>
    public void Truncate(int length) => Length = Math.Clamp(length, 0, Length);

    /// <summary>Makes room for <paramref name="count"/> more bytes; false (and <see cref="Full"/>) when over the limit.</summary>
    public bool Reserve(int count)
    {
        if (Full || (long)Length + count > Limit)
        {
            Full = true;
            return false;
        }

        if (Length + count > _bytes.Length)
        {
            var size = _bytes.Length;
            while (size < Length + count)
            {
                size = (int)Math.Min((long)size * 2, int.MaxValue);
            }

            Array.Resize(ref _bytes, size);
        }

        return true;
    }

    public void WriteByte(byte value)
    {
        if (Reserve(1))
        {
            _bytes[Length++] = value;
        }
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        if (Reserve(bytes.Length))
        {
            bytes.CopyTo(_bytes.AsSpan(Length));
            Length += bytes.Length;
        }
    }

    public void WriteUInt16(ushort value)
    {
        if (Reserve(2))
        {
            BinaryPrimitives.WriteUInt16LittleEndian(_bytes.AsSpan(Length), value);
            Length += 2;
        }
    }

    public void WriteInt64(long value)
    {
        if (Reserve(8))
        {
            BinaryPrimitives.WriteInt64LittleEndian(_bytes.AsSpan(Length), value);
            Length += 8;
        }
    }

    public void WriteSingle(float value)
    {
        if (Reserve(4))
        {
            BinaryPrimitives.WriteSingleLittleEndian(_bytes.AsSpan(Length), value);
            Length += 4;
        }
    }

    public void WriteDouble(double value)
    {
        if (Reserve(8))
        {
            BinaryPrimitives.WriteDoubleLittleEndian(_bytes.AsSpan(Length), value);
            Length += 8;
        }
    }

    public void WriteVarUInt(ulong value)
    {
        if (!Reserve(10))
        {
            return;
        }

        while (value >= 0x80)
        {
            _bytes[Length++] = (byte)(value | 0x80);
            value >>= 7;
        }

        _bytes[Length++] = (byte)value;
    }

    public void WriteVarInt(long value) => WriteVarUInt((ulong)((value << 1) ^ (value >> 63)));

    /// <summary>A length-prefixed UTF-8 text.</summary>
    public void WriteText(string text)
    {
        var count = System.Text.Encoding.UTF8.GetByteCount(text);
        WriteVarUInt((ulong)count);
        if (Reserve(count))
        {
            Length += System.Text.Encoding.UTF8.GetBytes(text, _bytes.AsSpan(Length));
        }
    }

    public byte[] ToArray() => Written.ToArray();
}
