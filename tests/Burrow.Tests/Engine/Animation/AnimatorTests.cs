/*
 * Exercises the animator by stepping a headless host with a fixed frame time and checking the
 * order of state reports, the poses and the state time. NewChest builds the shared fixture: a
 * Recorder on each chest state finds the StateLog component on the animated object and adds lines
 * such as "enter ChestIdle". The host is created before the objects, which are not handed a
 * runtime. With 0.05 s frames, clip lengths turn into exact step counts.
 */
using System.Numerics;
using System.Text;
using Burrow.Engine;
using Burrow.Engine.Animation;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;

namespace Burrow.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// StateLog turns hashes back into names with this list, and NewChest attaches a Recorder per
    /// entry, so a state missing here would go unreported.
    /// </summary>
    private static readonly string[] StateNames = { "ChestIdle", "ChestHit", "ChestOpen" };

    [Fact]
    public void TriggerAndExitTimeTransitionsReportExitThenEnterInOrder()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var animator = NewChest(out var log);

        host.Step();
        Assert.Equal(new[] { "enter ChestIdle" }, log);

        animator.SetTrigger("Hit");
        host.Step();
        Assert.Equal(new[] { "enter ChestIdle", "exit ChestIdle", "enter ChestHit" }, log);
        Assert.Equal(Animator.StringToHash("ChestHit"), animator.CurrentStateHash);

        // ChestHit lasts 0.5 s and goes back to idle at its end.
        host.Step(9);
        // The hit state was entered at time 0, so nine steps bring it to 0.45 s and nothing new is
        // logged. The tenth reaches 0.5 s and takes the exit transition.
        Assert.Equal(3, log.Count);
        host.Step();
        Assert.Equal(new[] { "exit ChestHit", "enter ChestIdle" }, log.Skip(3));

        // "Open" comes from any state and re-enters the open state each time it is set.
        animator.SetTrigger("Open");
        host.Step();
        animator.SetTrigger("Open");
        host.Step();
        // The second "Open" is set while the state is already open, so the any-state transition
        // leads back into its own state and reports both an exit and an enter.
        Assert.Equal(new[] { "exit ChestIdle", "enter ChestOpen", "exit ChestOpen", "enter ChestOpen" }, log.Skip(5));
    }

    [Fact]
    public void TriggerWaitsUntilATransitionUsesItOrItIsReset()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var animator = NewChest(out var log);
        host.Step();
        animator.SetTrigger("Hit");
        host.Step();

        // Set during the hit state, which has no "Hit" transition: it stays set and fires once idle again.
        animator.SetTrigger("Hit");
        host.Step(10);
        // The tenth step ends the hit. The check takes two entries, leaving it to the next lines
        // to prove that the waiting trigger fires.
        Assert.Equal(new[] { "exit ChestHit", "enter ChestIdle" }, log.Skip(3).Take(2));
        host.Step();
        Assert.Equal("enter ChestHit", log[^1]);

        host.Step(10);
        // Setting and resetting before a step leaves nothing for the idle state to use, so the log
        // stays the same length.
        animator.SetTrigger("Hit");
        animator.ResetTrigger("Hit");
        var count = log.Count;
        host.Step(5);
        Assert.Equal(count, log.Count);
    }

    [Fact]
    public void ClipsPoseTheObjectHoldingTheEndOrWrapping()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var chest = new GameObject("chest");
        var lid = chest.CreateChild("Lid");
        // The pose function gets normalized time, not seconds: a t of 0.5 is half way through the
        // clip, here a lid at -45 degrees.
        var lidOpen = new AnimationClip(1f, false, static (root, t) => root.Find("Lid")!.LocalEulerAngles = new Vector3(-90f * t, 0, 0));
        var bounce = new AnimationClip(0.5f, true, static (root, t) => root.LocalPosition = new Vector3(0, t, 0));
        var controller = new AnimatorController("chest")
            .AddState("Bounce", bounce)
            .AddState("Open", lidOpen)
            .AddTransition("Bounce", "Open", "Open");
        var animator = chest.AddComponent<Animator>();
        animator.Controller = controller;

        host.Step(15);
        // Fifteen steps are 0.75 s, or 1.5 rounds of the 0.5 s clip. Looping drops the full round
        // and leaves t at 0.5.
        Assert.Equal(0.5f, chest.Transform.LocalPosition.Y, 3);
        animator.SetTrigger("Open");

        // A triggered state starts at time 0 in the frame of its transition.
        host.Step(11);
        // The first of the eleven steps enters the state at time 0; the other ten add 0.5 s of a 1
        // s clip.
        Assert.Equal(-45f, WrapSigned(lid.Transform.LocalEulerAngles.X), 1);
        host.Step(30);
        Assert.Equal(-90f, WrapSigned(lid.Transform.LocalEulerAngles.X), 1);
        // Forty steps after entry make 2 s. The pose is held at the end of the clip while
        // NormalizedTime counts on past 1.
        Assert.Equal(2f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void DeactivatedAnimatorStopsAndStartsOverFromTheDefaultState()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var animator = NewChest(out var log);
        host.Step();
        animator.SetTrigger("Open");
        host.Step();
        animator.GameObject.SetActive(false);
        animator.SetTrigger("Hit");
        host.Step(5);
        // Three entries are the idle enter, the idle exit and the open enter. Deactivating adds no
        // "exit ChestOpen", and the "Hit" set meanwhile is gone after reactivation, since the
        // final log ends with the idle enter.
        Assert.Equal(3, log.Count);
        animator.GameObject.SetActive(true);
        host.Step(5);
        Assert.Equal(new[] { "enter ChestIdle", "exit ChestIdle", "enter ChestOpen", "enter ChestIdle" }, log);
    }

    [Fact]
    public void EachAnimatorGetsItsOwnStateBehaviours()
    {
        var host = new HeadlessHost();
        var controller = new AnimatorController().AddState("A").AddBehaviour<CountingReporter>("A");
        var first = new GameObject("first").AddComponent<Animator>();
        var second = new GameObject("second").AddComponent<Animator>();
        first.Controller = controller;
        second.Controller = controller;
        host.Step();
        Assert.Equal(new[] { "first" }, CountingReporter.Seen(first));
        // Were the behaviour instance shared, its owner would already be "first" and the second
        // list would show that name.
        Assert.Equal(new[] { "second" }, CountingReporter.Seen(second));
        // Once animators run on a controller, it refuses further states.
        Assert.Throws<InvalidOperationException>(() => controller.AddState("B"));
    }

    /// <summary>
    /// The last name contains a letter outside ASCII that looks like a Latin C. Keep it when
    /// editing: it is what tells hashing UTF-8 bytes from hashing characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Idle")]
    [InlineData("Take Damage")]
    [InlineData("WoodenСube")]
    public void NameHashIsFnv1aOfTheUtf8Name(string name)
    {
        // The start value and the multiplier are the standard 32-bit FNV-1a constants. The empty
        // name skips the loop, so its hash is the start value itself.
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            hash = unchecked((hash ^ b) * 16777619u);
        }

        Assert.Equal(unchecked((int)hash), Animator.StringToHash(name));
    }

    [Fact]
    public void BadControllerAuthoringIsRefusedWithItsName()
    {
        var controller = new AnimatorController("golem").AddState("Idle");
        var unknown = Assert.Throws<ArgumentException>(() => controller.AddTransition("Idle", "Die", "Die"));
        Assert.Contains("golem", unknown.Message);
        Assert.Contains("'Die'", unknown.Message);
        Assert.Throws<ArgumentException>(() => controller.AddState("Idle"));
        // A transition given null for both of its last arguments is refused as well.
        Assert.Throws<ArgumentException>(() => controller.AddTransition("Idle", "Idle", null, null));
    }

    /// <summary>
    /// The controller is completed before it is assigned, because one in use rejects changes, and
    /// the StateLog must be in place before the first step, when the first Recorder looks for it.
    /// ChestIdle is added first and is the state the animator starts in.
    /// </summary>
    private static Animator NewChest(out List<string> log)
    {
        var controller = new AnimatorController("chest")
            .AddState("ChestIdle", new AnimationClip(1f, true, static (_, _) => { }))
            .AddState("ChestHit", new AnimationClip(0.5f, false, static (_, _) => { }))
            .AddState("ChestOpen", new AnimationClip(0.4f, false, static (_, _) => { }))
            .AddTransition("ChestIdle", "ChestHit", "Hit")
            .AddExitTransition("ChestHit", "ChestIdle")
            .AddAnyStateTransition("ChestOpen", "Open");
        foreach (var state in StateNames)
        {
            controller.AddBehaviour<Recorder>(state);
        }

        var animator = new GameObject("chest").AddComponent<Animator>();
        var reader = animator.GameObject.AddComponent<StateLog>();
        animator.Controller = controller;
        log = reader.Lines;
        return animator;
    }

    /// <summary>
    /// Brings an angle read back as 0 to 360 into signed form: 315 becomes -45, while -45 stays as
    /// it is because % keeps the sign.
    /// </summary>
    private static float WrapSigned(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Reports to a component on the animator's object by name hash, as the game's reporters do.</summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        /// <summary>
        /// Caching the log relies on the behaviour instance belonging to one animator; a shared one
        /// would keep writing to the first animator's log.
        /// </summary>
        private StateLog? _log;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => Reader(animator).Add("enter", stateInfo.ShortNameHash);

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => Reader(animator).Add("exit", stateInfo.ShortNameHash);

        private StateLog Reader(Animator animator) => _log ??= animator.GetComponent<StateLog>()!;
    }

    private sealed class StateLog : Behaviour
    {
        public List<string> Lines { get; } = new();

        public void Add(string what, int hash)
        {
            // An unknown hash becomes "?", so it shows up in the compared log instead of throwing
            // in the middle of a step.
            var name = Array.Find(StateNames, n => Animator.StringToHash(n) == hash) ?? "?";
            Lines.Add($"{what} {name}");
        }
    }

    private sealed class CountingReporter : StateMachineBehaviour
    {
        /// <summary>
        /// The animator creates the behaviour instances, so the test cannot reach them and reads
        /// this static table instead. Keying by animator keeps the entries apart.
        /// </summary>
        private static readonly Dictionary<Animator, List<string>> SeenBy = new();
        private string? _owner;

        /// <summary>
        /// Throws KeyNotFoundException if the animator has not entered a state yet.
        /// </summary>
        public static List<string> Seen(Animator animator) => SeenBy[animator];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
        {
            // One instance per animator: the first animator that reports through an instance owns it.
            _owner ??= animator.GameObject.Name;
            if (!SeenBy.TryGetValue(animator, out var list))
            {
                SeenBy[animator] = list = new List<string>();
            }

            list.Add(_owner);
        }
    }
}
