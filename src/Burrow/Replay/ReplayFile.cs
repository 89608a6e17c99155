/*
 * Turns a recorded run into one checksummed block of bytes and back. ToBytes writes the fields in
 * a fixed order and Read takes them in that same order, so a change to one needs the same change
 * in the other. Load puts file checks in front of Read, which tests size, magic, version and
 * checksum before it parses a field, then unpacks the body and walks its whole frame stream. An
 * instance built through the constructor has passed none of these checks; one returned by Read has
 * passed them all.
 */
using System.Buffers;
using System.IO.Compression;
using System.Security.Cryptography;
using Burrow.Engine.Replays;
using Burrow.Engine.Storage;
using Burrow.Game.Platform.LocalAds;

namespace Burrow.Replay;

/// <summary>
/// A recorded run, as docs/replay.md lays out its file: a magic word and a format version; the setup, the claimed
/// result and the length of the body; the body, compressed (Brotli): the starting record and the frame stream; and a
/// SHA-256 over every byte before it. <see cref="Read"/> takes a file apart and holds every part to what a recording
/// can hold, refusing anything else with one line; the content version is checked by whoever plays it.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>
    /// Read accepts this exact number only, so a change to the layout that keeps the number would
    /// have older files parsed by the wrong rules.
    /// </summary>
    public const ushort FormatVersion = 1;

    /// <summary>The largest replay file read: a recording stops well before (see <see cref="RunRecording"/>).</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>The most the body may take once uncompressed.</summary>
    public const int MaxBodyBytes = 32 * 1024 * 1024;

    /// <summary>
    /// Length of a SHA-256 digest, used for the closing checksum and for the claim's two hashes.
    /// </summary>
    private const int HashBytes = 32;

    // A century of clock corrections either way, and the run's own length, stay far inside the calendar.
    private static readonly DateTime EarliestStart = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime LatestStart = new(3000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly byte[] Magic = "BURROWRP"u8.ToArray();

    /// <summary>
    /// Keeps the arrays it is given without copying or checking them, so a caller that changes one
    /// afterwards changes the replay too.
    /// </summary>
    public ReplayFile(ReplaySetup setup, byte[] startingRecord, byte[] frameStream, ReplayClaim claim)
    {
        Setup = setup;
        StartingRecord = startingRecord;
        FrameStream = frameStream;
        Claim = claim;
    }

    public ReplaySetup Setup { get; }

    /// <summary>The settings store's file as it stood when the run started (settings.json's bytes).</summary>
    public byte[] StartingRecord { get; }

    /// <summary>The frames' time steps and input, in the encoding <see cref="FrameStreamReader"/> reads.</summary>
    public byte[] FrameStream { get; }

    public ReplayClaim Claim { get; }

    public byte[] ToBytes()
    {
        // Only the record carries a length: the frame stream is whatever follows it, up to the end
        // of the body.
        var body = new ReplayBuffer(StartingRecord.Length + FrameStream.Length + 32);
        body.WriteVarInt(StartingRecord.Length);
        body.WriteBytes(StartingRecord);
        body.WriteBytes(FrameStream);
        var raw = body.Written;
        // Sized for the worst case, since data that hardly compresses can come out slightly longer
        // than it went in; only the first packedLength bytes are used.
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(raw.Length)];
        if (!BrotliEncoder.TryCompress(raw, packed, out var packedLength, quality: 9, window: 22))
        {
            throw new InvalidOperationException("the replay's body did not compress");
        }

        var file = new ReplayBuffer(packedLength + 512);
        file.WriteBytes(Magic);
        file.WriteUInt16(FormatVersion);
        var s = Setup;
        file.WriteText(s.ContentVersion);
        file.WriteVarInt(s.Seed);
        file.WriteVarInt(s.Width);
        file.WriteVarInt(s.Height);
        file.WriteText(s.Language);
        // One bit per switch: 1 developer tools, 2 level trial, 4 ended by quit, 8 reduced motion.
        // A run with developer tools that was closed by its quit step gives 1 | 4 = 5. A new bit
        // also needs the limit of 15 in Read raised.
        file.WriteByte((byte)((s.DeveloperTools ? 1 : 0) | (s.LevelTrial ? 2 : 0) | (Claim.EndedByQuit ? 4 : 0) | (s.ReducedMotion ? 8 : 0)));
        file.WriteDouble(s.Ads.FailLoad);
        file.WriteDouble(s.Ads.FailShow);
        file.WriteByte(s.Ads.NoFill ? (byte)1 : (byte)0);
        file.WriteSingle(s.Ads.LoadDelay);
        file.WriteSingle(s.Ads.Countdown);
        file.WriteInt64(s.StartUtc.UtcTicks);
        // Whole minutes: the cast drops any fraction, and Read accepts offsets up to 14 hours (840
        // minutes) either way.
        file.WriteVarInt((long)s.LocalOffset.TotalMinutes);
        file.WriteVarInt(Claim.Frames);
        file.WriteVarInt(Claim.Score);
        // The hashes go in raw, with no length before them, so each must be 64 hex digits (32
        // bytes); any other length would shift all the fields behind it.
        file.WriteBytes(Convert.FromHexString(Claim.RecordHash));
        file.WriteBytes(Convert.FromHexString(Claim.ReportHash));
        file.WriteVarInt(raw.Length);
        file.WriteVarInt(packedLength);
        file.WriteBytes(packed.AsSpan(0, packedLength));
        Span<byte> checksum = stackalloc byte[HashBytes];
        // Has to come after every other write, because Read hashes everything up to the last 32
        // bytes.
        SHA256.HashData(file.Written, checksum);
        file.WriteBytes(checksum);
        return file.ToArray();
    }

    /// <summary>Reads <paramref name="path"/>, a regular file of at most <see cref="MaxFileBytes"/>; anything else is a <see cref="ReplayFormatException"/>.</summary>
    public static ReplayFile Load(string path)
    {
        byte[] bytes;
        try
        {
            RegularFile.Require(path);
            // Tested on the file's length, so that an oversized file is turned down before its
            // bytes are brought into memory.
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                throw new ReplayFormatException($"'{path}' is larger than a replay can be ({MaxFileBytes / (1024 * 1024)} MB)");
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"cannot read the replay '{path}': {e.Message}");
        }

        return Read(bytes);
    }

    /// <summary>The replay in <paramref name="bytes"/>; a <see cref="ReplayFormatException"/> naming the first fault otherwise.</summary>
    public static ReplayFile Read(byte[] bytes)
    {
        if (bytes.Length > MaxFileBytes)
        {
            throw new ReplayFormatException($"the replay is larger than a replay can be ({MaxFileBytes / (1024 * 1024)} MB)");
        }

        // The magic word is 8 bytes and the version 2, so anything under 10 bytes stops here and
        // the version can be read below without running off the end.
        if (bytes.Length < Magic.Length + 2 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new ReplayFormatException("this is no Burrow replay");
        }

        var version = System.Buffers.Binary.BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(Magic.Length));
        // Comes before the length and checksum tests, so a file of another version is reported as
        // that and not as damaged.
        if (version != FormatVersion)
        {
            throw new ReplayFormatException($"the replay is of format version {version}; this game reads version {FormatVersion}");
        }

        if (bytes.Length < Magic.Length + 2 + HashBytes)
        {
            throw new ReplayFormatException("the replay is truncated");
        }

        var end = bytes.Length - HashBytes;
        Span<byte> checksum = stackalloc byte[HashBytes];
        SHA256.HashData(bytes.AsSpan(0, end), checksum);
        if (!CryptographicOperations.FixedTimeEquals(checksum, bytes.AsSpan(end)))
        {
            throw new ReplayFormatException("the replay is damaged or was changed: its checksum does not match");
        }

        // Fields start at byte 10, behind magic and version, and stop where the checksum begins.
        var cursor = new ReplayCursor(bytes, Magic.Length + 2, end);
        var contentVersion = cursor.ReadText(64, "content version");
        var seed = cursor.ReadVarInt(int.MinValue, int.MaxValue, "seed");
        var width = cursor.ReadVarInt(1, 16384, "screen width");
        var height = cursor.ReadVarInt(1, 16384, "screen height");
        var language = cursor.ReadText(16, "language");
        var flags = cursor.ReadByte();
        if (flags > 15)
        {
            throw new ReplayFormatException("the replay holds flags this game does not know");
        }

        // The file stores no seed for the advertisements: they get the run's own.
        var ads = new LocalAdSettings
        {
            FailLoad = Chance(cursor.ReadDouble()),
            FailShow = Chance(cursor.ReadDouble()),
            NoFill = cursor.ReadByte() switch { 0 => false, 1 => true, _ => throw new ReplayFormatException("the replay's advertisement setting is not one this game knows") },
            LoadDelay = Seconds(cursor.ReadSingle()),
            Countdown = Seconds(cursor.ReadSingle()),
            Seed = seed,
        };
        var ticks = cursor.ReadInt64();
        if (ticks < EarliestStart.Ticks || ticks > LatestStart.Ticks)
        {
            throw new ReplayFormatException("the replay's start time is no time this game can play at");
        }

        var offset = TimeSpan.FromMinutes(cursor.ReadVarInt(-14 * 60, 14 * 60, "offset from UTC in minutes"));
        var frames = cursor.ReadVarInt(0, int.MaxValue, "number of frames");
        var score = cursor.ReadVarInt();
        var recordHash = Convert.ToHexStringLower(cursor.ReadBytes(HashBytes));
        var reportHash = Convert.ToHexStringLower(cursor.ReadBytes(HashBytes));
        // Bounded here because Unpack allocates this many bytes before it decompresses anything.
        var rawLength = cursor.ReadVarInt(0, MaxBodyBytes, "body length");
        var packedLength = cursor.ReadVarInt(0, end, "compressed body length");
        var packed = cursor.ReadBytes(packedLength);
        if (!cursor.AtEnd)
        {
            throw new ReplayFormatException("the replay holds bytes after its body");
        }

        var raw = Unpack(packed, rawLength);
        var body = new ReplayCursor(raw);
        var recordLength = body.ReadVarInt(0, FileSettingsStore.MaxFileBytes > int.MaxValue ? int.MaxValue : (int)FileSettingsStore.MaxFileBytes, "starting record length");
        var record = body.ReadBytes(recordLength).ToArray();
        CheckRecord(record);
        // Noted before the frames are walked, so that the stream copied out below starts at its
        // first frame.
        var streamStart = body.Position;
        CheckFrames(new FrameStreamReader(body), frames);
        var stream = raw.AsSpan(streamStart).ToArray();
        var setup = new ReplaySetup(contentVersion, seed, width, height, language, (flags & 1) != 0, (flags & 2) != 0, ads, new DateTimeOffset(ticks, TimeSpan.Zero), offset, (flags & 8) != 0);
        return new ReplayFile(setup, record, stream, new ReplayClaim(frames, (flags & 4) != 0, score, recordHash, reportHash));
    }

    private static byte[] Unpack(ReadOnlySpan<byte> packed, int rawLength)
    {
        var raw = new byte[rawLength];
        using var decoder = new BrotliDecoder();
        var status = decoder.Decompress(packed, raw, out var consumed, out var written);
        // All three must hold: a body longer than rawLength does not end in Done, a shorter one
        // leaves written below it, and bytes behind the compressed data leave consumed short.
        if (status != OperationStatus.Done || consumed != packed.Length || written != rawLength)
        {
            throw new ReplayFormatException("the replay's body does not unpack to the length it gives");
        }

        return raw;
    }

    private static void CheckRecord(byte[] record)
    {
        // An empty record is valid and skips the parse.
        if (record.Length == 0)
        {
            return;
        }

        try
        {
            // Parsed only to see whether it throws; the result is dropped and the replay keeps the
            // bytes.
            MemorySettingsStore.FromUtf8(record);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            throw new ReplayFormatException("the replay's starting record is no settings file");
        }
    }

    /// <summary>
    /// Decodes every frame and discards the values, so a malformed one surfaces at load. With
    /// frames = 0 the stream must be empty.
    /// </summary>
    private static void CheckFrames(FrameStreamReader reader, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            reader.ReadFrameTime();
            var count = reader.ReadEventCount();
            for (var k = 0; k < count; k++)
            {
                reader.ReadEvent();
            }
        }

        if (!reader.AtEnd)
        {
            throw new ReplayFormatException("the replay's frame stream runs on past its frames");
        }
    }

    /// <summary>
    /// NaN fails both comparisons, so it is refused along with values out of range; the same goes
    /// for Seconds.
    /// </summary>
    private static double Chance(double value) =>
        value is >= 0 and <= 1 ? value : throw new ReplayFormatException("the replay's advertisement failure chance is outside 0 to 1");

    private static float Seconds(float value) =>
        value is >= 0 and <= 3600 ? value : throw new ReplayFormatException("the replay's advertisement timing is outside 0 to 3600 s");
}
