using Burrow.Engine;
using Burrow.Engine.Replays;
using Burrow.Engine.Storage;
using Burrow.Game.Localisation;
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;

namespace Burrow.Replay;

/// <summary>
/// Records one run so that it replays exactly: made before the game starts in the runtime, it takes the starting
/// record from the run's settings store, gives the game the recorded clock, and takes down every frame's time step
/// and input (<see cref="InputRecorder"/>) and its digs (<see cref="DigWatch"/>). The host calls
/// <see cref="AfterFrame"/> after every frame; <see cref="Snapshot"/> makes the replay of the run so far.
/// </summary>
public sealed class RunRecording
{
    /// <summary>The most a run's frame stream may take: about 20 hours of a window's frames, half a day of a busy player's.</summary>
    public const int MaxStreamBytes = 8 * 1024 * 1024;

    private readonly Runtime _runtime;
    private readonly Func<byte[]> _record;
    private readonly byte[] _startingRecord;
    private readonly InputRecorder _recorder;
    private readonly DigWatch _watch = new();
    private readonly DateTimeOffset _startUtc;
    private readonly TimeSpan _offset;
    private readonly bool _developerTools;
    private readonly bool _levelTrial;
    private readonly LocalAdSettings _ads;
    private readonly int _seed;
    private int _digsSeen;
    private bool _reducedMotion;

    private RunRecording(Runtime runtime, Func<byte[]> record, int seed, bool developerTools, bool levelTrial, LocalAdSettings ads, TimeProvider wallClock, int limitBytes)
    {
        _runtime = runtime;
        _record = record;
        _seed = seed;
        _developerTools = developerTools;
        _levelTrial = levelTrial;
        _ads = ads with { Seed = seed };
        _startUtc = wallClock.GetUtcNow();
        _offset = wallClock.LocalTimeZone.GetUtcOffset(_startUtc);
        _offset = TimeSpan.FromMinutes(Math.Round(_offset.TotalMinutes));
        Clock = new RecordedClock(runtime.Clock, _startUtc, _offset);
        runtime.LocalTime = Clock;
        _startingRecord = record();
        Width = runtime.Screen.Width;
        Height = runtime.Screen.Height;
        _recorder = new InputRecorder(runtime, Clock, limitBytes);
    }

    /// <summary>The clock the game reads; the window makes it follow the machine's (<see cref="RecordedClock.Follow"/>).</summary>
    public RecordedClock Clock { get; }

    public int Width { get; }

    public int Height { get; }

    public int Frames => _recorder.Frames;

    /// <summary>The bytes the frame stream has taken so far.</summary>
    public int StreamBytes => _recorder.Stream.Length;

    /// <summary>Set once the run outgrew <see cref="MaxStreamBytes"/>: it can no longer be replayed.</summary>
    public bool Stopped => _recorder.Stopped;

    public DigWatch Watch => _watch;

    /// <summary>Raised after the frame on which a dig reached its verdict, with the dig.</summary>
    public event Action<RunRecording, DigResult>? DigEnded;

    /// <summary>
    /// Starts recording <paramref name="runtime"/> (made with <paramref name="seed"/>, screen set, nothing run in it
    /// yet) whose settings store's bytes <paramref name="record"/> gives; the game starts in it afterwards.
    /// </summary>
    public static RunRecording Begin(Runtime runtime, Func<byte[]> record, int seed, bool developerTools, bool levelTrial, LocalAdSettings ads, TimeProvider? wallClock = null, int limitBytes = MaxStreamBytes) =>
        new(runtime, record, seed, developerTools, levelTrial, ads, wallClock ?? TimeProvider.System, limitBytes);

    /// <summary>The bytes of a file or memory store, for <see cref="Begin"/>.</summary>
    public static Func<byte[]> RecordOf(ISettingsStore store) => store switch
    {
        FileSettingsStore file => file.ToUtf8,
        MemorySettingsStore memory => memory.ToUtf8,
        _ => throw new ArgumentException($"a run on a {store.GetType().Name} cannot be recorded", nameof(store)),
    };

    /// <summary>Call after every frame the runtime ran.</summary>
    public void AfterFrame()
    {
        if (Stopped)
        {
            return;
        }

        if (_recorder.Frames == 1)
        {
            // The player's settings are read while the first frame loads the game; a later change is the panel's,
            // whose presses the input holds.
            _reducedMotion = SettingsService.Of(_runtime).Current.ReducedMotion;
        }

        _watch.AfterFrame(_runtime, _recorder.Frames);
        if (_watch.Digs.Count > _digsSeen)
        {
            _digsSeen = _watch.Digs.Count;
            DigEnded?.Invoke(this, _watch.Digs[^1]);
        }
    }

    /// <summary>
    /// The replay of the run so far: ended by its quit when the game has quit, else cut after the last frame. Null
    /// when the run outgrew the recording (<see cref="Stopped"/>).
    /// </summary>
    public ReplayFile? Snapshot()
    {
        if (Stopped)
        {
            return null;
        }

        var endedByQuit = _runtime.QuitRequested;
        var record = _record();
        var report = _watch.Report(_runtime, _recorder.Frames, endedByQuit);
        var setup = new ReplaySetup(
            ContentVersion.Current,
            _seed,
            Width,
            Height,
            DeviceLanguage.Of(_runtime).Code,
            _developerTools,
            _levelTrial,
            _ads,
            _startUtc,
            _offset,
            _reducedMotion);
        var claim = new ReplayClaim(_recorder.Frames, endedByQuit, _watch.Score, ReplayHash.Of(record), ReplayHash.Of(report));
        return new ReplayFile(setup, _startingRecord, _recorder.Stream.ToArray(), claim);
    }
}
