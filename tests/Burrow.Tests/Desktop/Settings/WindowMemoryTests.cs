using Burrow.Settings;

namespace Burrow.Tests.Desktop.Settings;

public sealed class WindowMemoryTests
{
    private const long Settle = 100;

    private static readonly WindowState Start = new(540, 960, 100, 50, 0, false);

    private static readonly WindowSettings Read = new() { Width = 540, Height = 960, X = 100, Y = 50 };

    [Fact]
    public void ADragIsWrittenOnceItHasStoodStillForTheSettleTimeAndNotOnEveryFrame()
    {
        var memory = new WindowMemory(Read, keepRememberedSize: false, Settle, Start);
        var writes = new List<WindowSettings>();
        var now = 0L;
        // A resize over sixty frames, 16 ticks apart: no write while it goes on.
        for (var frame = 1; frame <= 60; frame++)
        {
            Note(memory, Start with { Width = 540 + (frame * 4), Height = 960 + (frame * 3) }, now += 16, writes);
        }

        Assert.Empty(writes);
        // Standing still: one write once the settle time has passed, none after.
        for (var frame = 0; frame < 30; frame++)
        {
            Note(memory, Start with { Width = 780, Height = 1140 }, now += 16, writes);
        }

        Assert.Equal([new WindowSettings { Width = 780, Height = 1140, X = 100, Y = 50 }], writes);
        Assert.Null(memory.AtEnd());
    }

    [Fact]
    public void AWindowThatNeverChangedIsStillWrittenAtTheEndOnce()
    {
        // The file may be torn, or hold a value that fell back to its default: the first write of a run goes out.
        var memory = new WindowMemory(Read, keepRememberedSize: false, Settle, Start);
        var writes = new List<WindowSettings>();
        for (var now = 0L; now < 10 * Settle; now += 16)
        {
            Note(memory, Start, now, writes);
        }

        Assert.Empty(writes);
        var end = memory.AtEnd();
        Assert.Equal(Read, end);
        memory.Written(end!);
        Assert.Null(memory.AtEnd());
    }

    [Fact]
    public void FullScreenKeepsTheWindowItCameFromAndWindowKeepsTheRememberedSize()
    {
        var memory = new WindowMemory(Read, keepRememberedSize: true, Settle, Start with { Width = 1280, Height = 720 });
        var writes = new List<WindowSettings>();
        Note(memory, Start with { Width = 1280, Height = 720, X = 300 }, 10, writes);
        // Full screen covers the monitor; the corner and size seen meanwhile are not the window's.
        Note(memory, new WindowState(1920, 1080, 0, 0, 1, true), 20, writes);
        Note(memory, new WindowState(1920, 1080, 0, 0, 1, true), 20 + Settle, writes);

        Assert.Equal([new WindowSettings { Width = 540, Height = 960, X = 300, Y = 50, Monitor = 1, FullScreen = true }], writes);
    }

    private static void Note(WindowMemory memory, WindowState state, long now, List<WindowSettings> writes)
    {
        if (memory.Observe(state, now) is { } due)
        {
            writes.Add(due);
            memory.Written(due);
        }
    }
}
