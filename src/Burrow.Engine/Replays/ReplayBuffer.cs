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
        // Not cleared: only the written part is ever read, and a large buffer then costs memory only as it fills.
        _bytes = GC.AllocateUninitializedArray<byte>(Math.Max(16, initialCapacity));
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
        if (TryTake(1, out var span))
        {
            span[0] = value;
        }
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        if (TryTake(bytes.Length, out var span))
        {
            bytes.CopyTo(span);
        }
    }

    public void WriteUInt16(ushort value)
    {
        if (TryTake(2, out var span))
        {
            BinaryPrimitives.WriteUInt16LittleEndian(span, value);
        }
    }

    public void WriteInt64(long value)
    {
        if (TryTake(8, out var span))
        {
            BinaryPrimitives.WriteInt64LittleEndian(span, value);
        }
    }

    public void WriteSingle(float value)
    {
        if (TryTake(4, out var span))
        {
            BinaryPrimitives.WriteSingleLittleEndian(span, value);
        }
    }

    public void WriteDouble(double value)
    {
        if (TryTake(8, out var span))
        {
            BinaryPrimitives.WriteDoubleLittleEndian(span, value);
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
        if (TryTake(count, out var span))
        {
            System.Text.Encoding.UTF8.GetBytes(text, span);
        }
    }

    public byte[] ToArray() => Written.ToArray();

    /// <summary>The next <paramref name="count"/> bytes, counted as written; false when they do not fit (see <see cref="Reserve"/>).</summary>
    private bool TryTake(int count, out Span<byte> span)
    {
        if (!Reserve(count))
        {
            span = default;
            return false;
        }

        span = _bytes.AsSpan(Length, count);
        Length += count;
        return true;
    }
}
