/*
 * Damages or forges replay files and expects ReplayFile.Read to refuse them with a
 * ReplayFormatException of one line. The cases start from one short recording, Small: its bytes
 * are changed or cut, or one of its parts is swapped through WithStream or WithSetup and the whole
 * written out again. The one test without damage shows that Small itself reads and plays, so a
 * refusal elsewhere comes from the damage. AssertRefused holds the shared check.
 */
using Burrow.Engine.Replays;
using Burrow.Game.Platform.LocalAds;
using Burrow.Replay;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>
/// A replay file that is not what a recording wrote is refused with one line before anything plays: each byte
/// changed, each length cut short, and files whose checksum holds but whose parts are hostile.
/// </summary>
public sealed class ReplayFileTests
{
    /// <summary>
    /// Recorded once and shared by the tests, which must leave it as it is: they clone its bytes or
    /// build a new ReplayFile around its parts.
    /// </summary>
    private static readonly ReplayFile Small = ShortRun.Record();

    [Fact]
    public void A_small_replay_reads_back_as_it_was_written_and_plays_as_recorded()
    {
        var bytes = Small.ToBytes();
        var read = ReplayFile.Read(bytes);

        Assert.Equal(Small.Setup, read.Setup);
        Assert.Equal(Small.Claim, read.Claim);
        Assert.Equal(Small.StartingRecord, read.StartingRecord);
        Assert.Equal(Small.FrameStream, read.FrameStream);
        Assert.True(ReplayRunner.Run(bytes).MatchesClaim);
    }

    [Fact]
    public void Every_changed_byte_and_every_cut_is_refused_with_one_line()
    {
        var bytes = Small.ToBytes();
        for (var i = 0; i < bytes.Length; i++)
        {
            // The lowest and the highest bit of the byte, in separate copies: 0x41 becomes 0x40,
            // then 0xC1.
            foreach (var flip in (byte[])[0x01, 0x80])
            {
                // A fresh copy for each flip, since the XOR works in place and damage would
                // otherwise pile up from one case to the next.
                var changed = (byte[])bytes.Clone();
                changed[i] ^= flip;
                AssertRefused(changed, $"byte {i} ^ {flip:x2}");
            }
        }

        for (var length = 0; length < bytes.Length; length++)
        {
            AssertRefused(bytes[..length], $"cut to {length} bytes");
        }

        AssertRefused([.. bytes, 0], "one byte more");
    }

    /// <summary>
    /// Each row is a label and a function that builds the file only when its test runs. A
    /// hand-written frame is its time as float bits, a count of events, then for each event a kind
    /// byte and its values: "a screen of no size" writes one event of kind 7 with width 0 and
    /// height 960. Such streams claim one frame, which is what they hold, so the frame count is not
    /// what gets them refused.
    /// </summary>
    public static TheoryData<string, Func<ReplayFile>> Hostile() => new()
    {
        { "a frame time of minus one second", () => WithStream(Stream(b => { b.WriteVarInt(BitConverter.SingleToInt32Bits(-1f)); b.WriteVarInt(0); }), 1) },
        { "a frame time that is no number", () => WithStream(Stream(b => { b.WriteVarInt(BitConverter.SingleToInt32Bits(float.NaN)); b.WriteVarInt(0); }), 1) },
        { "a pointer at infinity", () => WithStream(Stream(b => { Time(b); b.WriteVarInt(1); b.WriteByte(1); b.WriteSingle(float.PositiveInfinity); b.WriteSingle(0); }), 1) },
        { "an event of no kind", () => WithStream(Stream(b => { Time(b); b.WriteVarInt(1); b.WriteByte(99); }), 1) },
        { "a key the game lacks", () => WithStream(Stream(b => { Time(b); b.WriteVarInt(1); b.WriteByte(4); b.WriteVarInt(0x7777); }), 1) },
        { "a screen of no size", () => WithStream(Stream(b => { Time(b); b.WriteVarInt(1); b.WriteByte(7); b.WriteVarInt(0); b.WriteVarInt(960); }), 1) },
        { "a million events in a frame", () => WithStream(Stream(b => { Time(b); b.WriteVarInt(1_000_000); }), 1) },
        { "more frames claimed than the stream holds", () => WithStream(Small.FrameStream, Small.Claim.Frames + 1) },
        { "fewer frames claimed than the stream holds", () => WithStream(Small.FrameStream, Small.Claim.Frames - 1) },
        { "a starting record that is no settings file", () => new ReplayFile(Small.Setup, "{\"Ints\": 3}"u8.ToArray(), Small.FrameStream, Small.Claim) },
        { "a start in the year 1", () => WithSetup(Small.Setup with { StartUtc = DateTimeOffset.MinValue }) },
        { "a screen too wide", () => WithSetup(Small.Setup with { Width = 100_000 }) },
        { "an advertisement failure chance of 2", () => WithSetup(Small.Setup with { Ads = new LocalAdSettings { FailLoad = 2 } }) },
        { "a language of a kilobyte", () => WithSetup(Small.Setup with { Language = new string('x', 1024) }) },
        { "a content version of a kilobyte", () => WithSetup(Small.Setup with { ContentVersion = new string('0', 1024) }) },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_file_whose_checksum_holds_but_whose_parts_are_hostile_is_refused(string what, Func<ReplayFile> make) =>
        AssertRefused(make().ToBytes(), what);

    [Fact]
    public void A_file_larger_than_any_replay_is_refused_unread() =>
        AssertRefused(new byte[ReplayFile.MaxFileBytes + 1], "oversized");

    /// <summary>
    /// Changes the stream and the claimed frame count together; the rest of the claim stays that of
    /// Small.
    /// </summary>
    private static ReplayFile WithStream(byte[] stream, int frames) => new(Small.Setup, Small.StartingRecord, stream, Small.Claim with { Frames = frames });

    private static ReplayFile WithSetup(ReplaySetup setup) => new(setup, Small.StartingRecord, Small.FrameStream, Small.Claim);

    private static byte[] Stream(Action<ReplayBuffer> write)
    {
        var buffer = new ReplayBuffer();
        write(buffer);
        return buffer.ToArray();
    }

    /// <summary>
    /// Writes a valid time of 1/60 s, so that what follows it in the frame is the only bad part.
    /// </summary>
    private static void Time(ReplayBuffer buffer) => buffer.WriteVarInt(BitConverter.SingleToInt32Bits(1f / 60f));

    /// <summary>
    /// Catches ReplayFormatException alone: an exception of another type, such as an index out of
    /// range, escapes and fails the test. The label says which case was read, as in "byte 12 ^ 80:
    /// was read".
    /// </summary>
    private static void AssertRefused(byte[] bytes, string what)
    {
        ReplayFormatException? refused = null;
        try
        {
            ReplayFile.Read(bytes);
        }
        catch (ReplayFormatException e)
        {
            refused = e;
        }

        Assert.True(refused is not null, what + ": was read");
        Assert.DoesNotContain('\n', refused.Message);
    }
}
