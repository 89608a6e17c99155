/*
 * Pins down the order and timing of object lifecycles: callbacks, templates, scene loads,
 * coroutines and physics steps. Each test creates a HeadlessHost before its objects, some of which
 * are made without naming a runtime, and then moves time on only by stepping that host. Recorder
 * lists its callbacks in order, and the small iterators at the end act as coroutines with known
 * waits. Most checks compare an exact sequence or count, so a callback that runs twice or too
 * early shows up.
 */
using System.Collections;
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Routines;

namespace Burrow.Tests.Engine.Objects;

public class LifecycleTests
{
    [Fact]
    public void HandlerThatDestroysItsOwnObjectFinishesFirst()
    {
        var host = new HeadlessHost();
        var probe = new GameObject("probe").AddComponent<Recorder>();
        probe.DestroySelfOnUpdate = true;
        host.Step();
        // "after-destroy-call" comes before OnDisable, which shows that Destroy only marks the
        // object. The teardown follows once Update has returned, yet within the same step.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "after-destroy-call", "OnDisable", "OnDestroy" }, probe.Calls);
        Assert.True(probe.GameObject.IsDestroyed);
        Assert.DoesNotContain(probe.GameObject, host.Runtime.Objects);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstFrameAndEnableCallbacksFollowTheFlags()
    {
        var host = new HeadlessHost();
        var go = new GameObject("a");
        var child = go.CreateChild("b");
        var r = child.AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        host.Step();
        // Switching the parent off disables the child's behaviour too, although the child's own
        // flag is untouched.
        go.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        go.SetActive(true);
        r.Enabled = false;
        r.Enabled = true;
        host.Step();
        // After the first Update, the two OnDisable and OnEnable pairs come from the parent's
        // active flag and then from the component's Enabled flag. Start is not repeated by either.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "OnDisable", "OnEnable", "Update" }, r.Calls);
    }

    [Fact]
    public void TemplateCopiesWakeAfterTheirAuthoredValuesAndPlacementAreSet()
    {
        var host = new HeadlessHost();
        host.Runtime.Templates.Register("Probe", rt =>
        {
            var go = new GameObject(rt, "probe");
            // Label is set after AddComponent, yet Awake must already see it. That works only if
            // waking waits until the template has been built and placed.
            go.AddComponent<Recorder>().Label = "authored";
            return go;
        });
        var copy = host.Runtime.Templates.Instantiate<Recorder>("Probe", new System.Numerics.Vector3(1, 2, 3));
        Assert.Equal("authored", copy.LabelAtAwake);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.PositionAtAwake);
        // Instantiating from a live copy must carry over the path it came from, so the new object
        // is still known as "Probe".
        var again = host.Runtime.Templates.Instantiate(copy.GameObject);
        Assert.Equal("Probe", again.TemplatePath);
        Assert.Throws<KeyNotFoundException>(() => host.Runtime.Templates.Instantiate("Missing"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectWaitingInactiveWakesWhenATemplateBeingBuiltActivatesIt(bool byReparenting)
    {
        var host = new HeadlessHost();
        var shelf = new GameObject("shelf");
        shelf.SetActive(false);
        // The two cases are inactive for different reasons: one through its parent, the other
        // through its own flag.
        var pooled = byReparenting ? shelf.CreateChild("pooled") : new GameObject("pooled");
        if (!byReparenting)
        {
            pooled.SetActive(false);
        }

        var r = pooled.AddComponent<Recorder>();
        host.Runtime.Templates.Register("Taker", rt =>
        {
            var taker = new GameObject(rt, "taker");
            if (byReparenting)
            {
                // The object already existed and isn't part of the template, but it becomes active
                // while the build is holding callbacks back. Its Awake must be neither lost nor
                // run twice.
                pooled.Transform.SetParent(taker.Transform);
            }
            else
            {
                pooled.SetActive(true);
            }

            return taker;
        });
        host.Runtime.Templates.Instantiate("Taker");
        // Checked before any step, so waking has to be finished by the time Instantiate returns.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, r.Calls);
    }

    [Fact]
    public void SceneLoadReplacesObjectsButKeepsSurvivors()
    {
        var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.Register("one", rt => new GameObject(rt, "from-one"));
        scenes.Register("two", rt => new GameObject(rt, "from-two"));
        scenes.LoadImmediately("one");
        var survivor = new GameObject("survivor");
        // "from-one" was made by its scene and has no such mark, so it must go when "two" loads,
        // while this object stays.
        host.Runtime.DontDestroyOnLoad(survivor);
        var op = scenes.LoadAsync("two");
        var completed = 0;
        op.Completed += _ => completed++;
        // The load may take several frames but must finish within five.
        Assert.True(host.RunUntil(() => op.IsDone, 5));
        Assert.Equal(1, completed);
        var names = host.Runtime.Objects.Select(o => o.Name).ToArray();
        // The survivor keeps its place ahead of the objects that the new scene creates.
        Assert.Equal(new[] { "survivor", "from-two" }, names);
    }

    [Fact]
    public void RoutinesWaitInScaledTimeAndStopWithTheirOwner()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var owner = new GameObject("owner").AddComponent<Recorder>();
        var log = new List<string>();
        owner.StartCoroutine(Waits(log));
        // Five frames of 0.1 s make 0.5 s, half of the first wait.
        host.Step(5);
        Assert.Equal(new[] { "begin" }, log);
        host.Runtime.Clock.TimeScale = 2f;
        // At double speed three frames add 0.6 s, for 1.1 s in all, so the one-second wait is
        // over.
        host.Step(3);
        Assert.Equal(new[] { "begin", "after-1s" }, log);
        host.Runtime.Clock.TimeScale = 0f;
        // At time scale 0 the frames go by but scaled time stands still, so the second wait gets
        // no nearer to its end.
        host.Step(100);
        Assert.Equal(2, log.Count);
        host.Runtime.Clock.TimeScale = 1f;
        owner.GameObject.SetActive(false);
        // Thirty frames at normal speed are 3 s, more than the second wait needs. The log stays at
        // two lines because switching off the owner ended the routine, which the running count
        // confirms.
        host.Step(30);
        Assert.Equal(2, log.Count);
        Assert.Equal(0, host.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void StaleRoutineHandleCannotStopTheRoutineReusingItsSlot()
    {
        var host = new HeadlessHost();
        var first = host.Runtime.Routines.Start(Frames(1));
        // Lets the one-frame routine finish, so its slot is free for the next one.
        host.Step(3);
        var second = host.Runtime.Routines.Start(Frames(100));
        // Both handles carry the same slot, so Stop must compare more than the slot number to
        // leave the second routine alone.
        Assert.Equal(first.Slot, second.Slot);
        host.Runtime.Routines.Stop(first);
        Assert.True(host.Runtime.Routines.IsRunning(second));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineThatThrowsEndsAloneAndItsWaiterGoesOn(bool throwInCondition)
    {
        var host = new HeadlessHost();
        var routines = host.Runtime.Routines;
        var ticks = 0;
        var failing = routines.Start(Failing(throwInCondition));
        var waiterDone = false;
        routines.Start(WaitFor(failing, () => waiterDone = true));
        routines.Start(Ticking(() => ticks++));
        host.Step(3);
        // One tick comes from Start, which runs a routine up to its first yield, and one from each
        // of the three steps.
        Assert.Equal(4, ticks);
        Assert.False(routines.IsRunning(failing));
        // A routine that fails counts as ended for those waiting on it; otherwise the waiter would
        // hang.
        Assert.True(waiterDone);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0f, 0)]
    public void PhysicsStepsFollowScaledTime(float scale, int expectedSteps)
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        host.Runtime.Clock.TimeScale = scale;
        var counter = new GameObject("c").AddComponent<StepCounter>();
        // Fifty frames of 0.02 s are one second. The expected 50, 100 and 0 steps mean one physics
        // step per 0.02 s of scaled time, so at scale 2 each frame holds two on average.
        host.Step(50);
        Assert.Equal(expectedSteps, counter.Steps);
    }

    private static IEnumerator Waits(List<string> log)
    {
        log.Add("begin");
        yield return new WaitForSeconds(1f);
        log.Add("after-1s");
        yield return new WaitForSeconds(1f);
        log.Add("after-2s");
    }

    private static IEnumerator Failing(bool inCondition)
    {
        // The first yield puts the failure off to a later frame, so WaitFor starts while this
        // routine is still running.
        yield return null;
        if (inCondition)
        {
            yield return new WaitUntil(static () => throw new InvalidOperationException("condition of a gone object"));
        }
        else
        {
            // Yielding another iterator nests it, so its exception has to end this outer routine
            // as well.
            yield return ThrowingInside();
        }
    }

    private static IEnumerator ThrowingInside()
    {
        yield return null;
        throw new InvalidOperationException("nested step failed");
    }

    private static IEnumerator WaitFor(RoutineHandle handle, Action then)
    {
        yield return handle;
        then();
    }

    private static IEnumerator Ticking(Action tick)
    {
        // Never ends by itself; the yield on each pass is what gives control back to the host.
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            yield return null;
        }
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate() => Steps++;
    }

    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        public bool DestroySelfOnUpdate { get; set; }

        public string? Label { get; set; }

        public string? LabelAtAwake { get; private set; }

        public System.Numerics.Vector3 PositionAtAwake { get; private set; }

        protected internal override void Awake()
        {
            Calls.Add("Awake");
            // Copied here because reading Label or the position after the test has set things up
            // would not show what Awake saw.
            LabelAtAwake = Label;
            PositionAtAwake = Transform.Position;
        }

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update()
        {
            Calls.Add("Update");
            if (DestroySelfOnUpdate)
            {
                Destroy(GameObject);
                // Logged after the Destroy call to prove that the rest of the handler still runs.
                Calls.Add("after-destroy-call");
            }
        }

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }
}
