using Burrow.Autoplay;
using Burrow.Engine.Hosting;
using Burrow.Engine.Replays;
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;
using Burrow.Game.Settings;
using Burrow.Replay;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>
/// The bot playing the real game in the headless host, recorded: frames of the given times in turn, an optional
/// host step between frames (a resize, a move to the background), then a close or a cut.
/// </summary>
internal static class RecordedBotRun
{
    public static readonly DateTimeOffset Start = new(2027, 1, 2, 9, 30, 0, TimeSpan.Zero);

    /// <param name="between">Called before frame number i (from 0) with the host and the game's clock, for what a window does between frames.</param>
    public static (ReplayFile Replay, MemorySettingsStore Store) Play(
        int seed,
        int levels,
        float[] frameTimes,
        int width = 540,
        int height = 960,
        bool quit = true,
        int maxFrames = 40_000,
        Action<int, HeadlessHost, RecordedClock>? between = null,
        ReplayKeeper? keeper = null,
        Action<IStorage>? savedGame = null,
        PlayerSettings? settings = null)
    {
        var store = new MemorySettingsStore();
        if (savedGame is not null)
        {
            var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, new FixedClock(Start));
            savedGame(record);
            record.Save();
        }

        var host = new HeadlessHost(seed, width: width, height: height) { FrameTimes = frameTimes };
        if (settings is not null)
        {
            var file = new MemorySettingsFile();
            file.Save(settings);
            SettingsService.Of(host.Runtime).File = file;
        }

        var recording = RecordedStart.Begin(host, store, seed, clock: new FixedClock(Start), keeper: keeper);
        var bot = new Autoplayer(host.Runtime, new BotOptions { Seed = seed, Levels = levels });
        for (var i = 0; i < maxFrames && !bot.Done; i++)
        {
            between?.Invoke(i, host, recording.Clock);
            bot.BeforeFrame();
            host.Step();
            recording.AfterFrame();
        }

        Assert.True(bot.Done && !bot.Stuck, "the bot did not finish its levels");
        if (quit)
        {
            host.Runtime.Quit();
        }

        keeper?.WaitForWrites();
        return (recording.Snapshot() ?? throw new InvalidOperationException("the recording stopped"), store);
    }

    /// <summary>A wall clock standing at one moment, in a zone one hour east of UTC.</summary>
    public sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(1), "test", "test");

        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => Zone;
    }
}
