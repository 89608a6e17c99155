using System.Numerics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Storage;
using Burrow.Replay;

namespace Burrow.Tests.Desktop.Replay;

/// <summary>A replay of a few frames of a new game with two taps and a key: small enough to damage byte by byte.</summary>
internal static class ShortRun
{
    public static ReplayFile Record(int frames = 40)
    {
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(7);
        var recording = RecordedStart.Begin(host, store, 7);
        for (var i = 0; i < frames; i++)
        {
            if (i % 15 == 3)
            {
                host.PointerDown(new Vector2(270, 480 + i));
                host.PointerUp(new Vector2(270.5f, 480 + i));
                host.PressKey(Burrow.Engine.Input.Key.M);
            }

            host.Step();
            recording.AfterFrame();
        }

        host.Runtime.Quit();
        return recording.Snapshot()!;
    }
}
