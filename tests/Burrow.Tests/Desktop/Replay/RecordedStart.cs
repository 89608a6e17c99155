using Burrow.Engine.Hosting;
using Burrow.Engine.Storage;
using Burrow.Game.Platform.LocalAds;
using Burrow.Hosting;
using Burrow.Replay;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>A game started in the headless host over <c>store</c> and recorded from its first frame, as the desktop program records a run.</summary>
internal static class RecordedStart
{
    /// <param name="keeper">Watches the recording from before the game starts, as the program's keeper of the last digs does.</param>
    public static RunRecording Begin(HeadlessHost host, MemorySettingsStore store, int seed, bool levelTrial = false, TimeProvider? clock = null, ReplayKeeper? keeper = null)
    {
        host.Runtime.Settings = store;
        var recording = RunRecording.Begin(host.Runtime, store.ToUtf8, seed, false, levelTrial, LocalAdSettings.Default, clock);
        keeper?.Watch(recording);
        GameSession.StartGame(host.Runtime, false, "en", LocalAdSettings.Default with { Seed = seed }, levelTrial);
        return recording;
    }
}
