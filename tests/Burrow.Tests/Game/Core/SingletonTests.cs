/*
 * Checks the one-instance rule for components: the first instance keeps the slot, a later one
 * removes its own object, and a new run starts with the slot free. Each host is created before its
 * objects, which name no runtime and so join the current one. Reads of an empty slot go through
 * ReadLogged, which collects the error lines written meanwhile.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Game;

namespace Burrow.Tests.Game.Core;

public class SingletonTests
{
    [Fact]
    public void ASecondInstanceDestroysItsOwnObjectAndTheFirstKeepsTheSlot()
    {
        var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Probe>();
        var secondObject = new GameObject("second");
        // A neighbour on the same object, there to show that the whole object goes and not just
        // the surplus component.
        var companion = secondObject.AddComponent<Companion>();
        var second = secondObject.AddComponent<Probe>();
        host.Step();
        Assert.True(secondObject.IsDestroyed);
        Assert.True(companion.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Same(first, Probe.Instance);
        Assert.Equal(1, first.CreatedCalls);
        Assert.Equal(0, second.CreatedCalls);
        // The surplus instance is gone before its Start could run, and OnCreated was not called on
        // it either.
        Assert.False(second.Ran);

        Component.Destroy(first.GameObject);
        host.Step();
        Assert.Null(ReadLogged(() => Probe.Instance, out _));
    }

    [Fact]
    public void AnInstanceLeftByAnEarlierRunDoesNotBlockTheNextRun()
    {
        var earlier = new HeadlessHost();
        new GameObject("earlier").AddComponent<Probe>();
        earlier.Step();

        var next = new HeadlessHost();
        var fresh = new GameObject("fresh").AddComponent<Probe>();
        next.Step();
        // The earlier instance was never destroyed, so the new one survives only because the slot
        // does not carry over between runs.
        Assert.False(fresh.GameObject.IsDestroyed);
        Assert.Same(fresh, Probe.Instance);
    }

    [Fact]
    public void ReadingAnEmptySlotLogsTheTypeNameAndGivesNull()
    {
        Assert.Null(ReadLogged(() => Unused.Instance, out var errors));
        // Contains looks for an equal element in the list, so the whole line has to match, both
        // spaces before the message included.
        Assert.Contains(typeof(Unused).FullName + "  не найден!!!", errors);
    }

    private static T ReadLogged<T>(Func<T> read, out List<string> errors)
    {
        var lines = new List<string>();
        void OnLine(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
            {
                lines.Add(text);
            }
        }

        Log.LineWritten += OnLine;
        try
        {
            // Assigned before the read because the list is shared with the handler: lines logged
            // during the read still reach the caller.
            errors = lines;
            return read();
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting lines from
            // later tests.
            Log.LineWritten -= OnLine;
        }
    }

    private sealed class Probe : Singleton<Probe>
    {
        public int CreatedCalls { get; private set; }

        public bool Ran { get; private set; }

        protected override void OnCreated() => CreatedCalls++;

        protected internal override void Start() => Ran = true;
    }

    private sealed class Unused : Singleton<Unused>;

    private sealed class Companion : Behaviour;
}
