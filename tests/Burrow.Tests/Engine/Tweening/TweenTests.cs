/*
 * Drives the tween system through a HeadlessHost whose frames have a fixed length, so each check
 * falls at a known time. A test creates the host, starts tweens or sequences on its runtime, steps
 * frames, and then compares values, callback order and handle state. The tests cover sequence
 * timing, killing and completing, stale handles, loops, eases, rotation paths, time scale, delays,
 * destroyed targets and shakes. The last test measures allocations while many tweens and animators
 * run. Rotations are compared through AngleBetween and WrapSigned, because equal orientations can
 * read as different angles.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Animation;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;

namespace Burrow.Tests.Engine.Tweening;

public class TweenTests
{
    /// <summary>
    /// In seconds. Times such as 0.8 and 1.1 are not multiples of it, so an event lands on the
    /// first frame after its time and the checks allow one frame of lateness.
    /// </summary>
    private const float Frame = 0.03f;

    [Fact]
    public void SequencePartsRunAtTheirTimesAndTheSequenceCompletesAfterTheLongest()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var tweens = host.Runtime.Tweens;
        var label = new GameObject("label").Transform;
        var alpha = 0f;
        var times = new List<(string What, double At)>();
        double Now() => host.Runtime.Clock.Elapsed;

        var moveStartedFrom = Vector3.Zero;
        var sequence = tweens.Sequence()
            .Append(label.DOScale(1f, 0.2f))
            .Insert(0f, tweens.To(() => alpha, a => alpha = a, 1f, 0.3f))
            .Insert(0.1f, label.DOLocalMove(new Vector3(0, 1, 0), 1f).OnComplete(() => times.Add(("moved", Now()))))
            .Insert(0.8f, tweens.To(() => alpha, a => alpha = a, 0f, 0.3f))
            .InsertCallback(0.8f, () => times.Add(("at-0.8", Now())))
            .AppendCallback(() =>
            {
                times.Add(("reset", Now()));
                label.LocalPosition = Vector3.Zero;
            })
            .OnComplete(() => times.Add(("complete", Now())));
        // The longest part is the move, inserted at 0.1 s and lasting 1 s. The appended callback
        // sits at that end and adds no length.
        Assert.Equal(1.1f, sequence.Duration, 5);

        // The move reads its start when the playhead reaches 0.1 s, so a change made before then is its start.
        host.Step();
        label.LocalPosition = new Vector3(0, -1, 0);
        // Three frames make 0.09 s, so the move has not begun and the new position is still
        // untouched.
        host.Step(2);
        Assert.Equal(-1f, label.LocalPosition.Y);
        host.Step(2);
        moveStartedFrom = label.LocalPosition;
        // At 0.15 s the move is 0.05 s in. The default OutQuad gives 1 - 0.95² = 0.0975 of the 2
        // units from -1 to 1, so Y is about -0.805, just inside the upper bound.
        Assert.InRange(moveStartedFrom.Y, -1f, -0.8f);

        host.RunUntil(() => !sequence.IsActive, 100);
        // The move's own callback and the appended one both fall at 1.1 s. The part finishes
        // first, then the callback resets the label, and the sequence reports completion last.
        Assert.Equal(new[] { "at-0.8", "moved", "reset", "complete" }, times.Select(t => t.What));
        Assert.InRange(times[0].At, 0.8, 0.8 + Frame);
        Assert.InRange(times[1].At, 1.1, 1.1 + Frame);
        Assert.Equal(times[1].At, times[3].At);
        // The reset ran after the move's final write of Y = 1; in the other order the label would
        // be left at 1.
        Assert.Equal(Vector3.Zero, label.LocalPosition);
        Assert.Equal(0f, alpha);
        Assert.Equal(Vector3.One, label.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillStopsCallbacksUnlessAskedToComplete(bool complete)
    {
        var host = new HeadlessHost(frameTime: Frame);
        var box = new GameObject("box").Transform;
        var fired = new List<string>();
        var sequence = host.Runtime.Tweens.Sequence()
            .Append(box.DOMove(new Vector3(10, 0, 0), 1f).OnComplete(() => fired.Add("move")))
            .InsertCallback(0.5f, () => fired.Add("half"))
            .OnComplete(() => fired.Add("complete"));
        // Stops at about 0.3 s, before the callback at 0.5 s, so nothing has fired by the time of
        // the kill.
        host.RunSeconds(0.3f);
        var x = box.Position.X;
        sequence.Kill(complete);
        host.RunSeconds(2f);

        Assert.False(sequence.IsActive);
        // Completing runs what the playhead had not reached yet, in time order: the 0.5 s
        // callback, the end of the move, then the sequence. A plain kill fires none of them and
        // leaves the box at the x it had reached.
        Assert.Equal(complete ? new[] { "half", "move", "complete" } : Array.Empty<string>(), fired);
        Assert.Equal(complete ? 10f : x, box.Position.X);
        Assert.Equal(0, host.Runtime.Tweens.PlayingCount);
    }

    [Fact]
    public void StaleHandleCannotTouchTheTweenThatReusesItsSlot()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var value = 0f;
        // Lasting 0.01 s, this tween ends within the first 0.03 s frame, so its slot is free
        // before the second one starts.
        var first = host.Runtime.Tweens.To(() => value, v => value = v, 1f, 0.01f);
        host.Step(2);
        var second = host.Runtime.Tweens.To(() => value, v => value = v, 5f, 1f);
        first.Kill();
        // If the stale handle still reached the slot, the second tween would be killed by the line
        // above or loop forever from this one. Either would keep the value from resting at 5 after
        // 1.1 s.
        first.SetLoops(-1);
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        host.RunSeconds(1.1f);
        Assert.Equal(5f, value);
    }

    [Fact]
    public void CallbacksMayStartAndKillTweensDuringTheUpdate()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var tweens = host.Runtime.Tweens;
        var a = 0f;
        var b = 0f;
        var c = 0f;
        var victim = tweens.To(() => c, v => c = v, 1f, 1f);
        // The compiler does not count an assignment inside a lambda, so the variable needs a value
        // here before it can be read at the end.
        Tween follower = default;
        tweens.To(() => a, v => a = v, 1f, 0.1f).OnComplete(() =>
        {
            victim.Kill();
            follower = tweens.To(() => b, v => b = v, 1f, 0.1f);
        });
        // The 0.1 s tween ends on the fourth frame, at 0.12 s. Its callback kills one tween and
        // starts another while the update is still going through them.
        host.RunSeconds(0.12f);
        var cAtKill = c;
        host.RunSeconds(0.5f);
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
        // The victim would have run for a full second, so an unchanged value half a second later
        // shows that the kill held.
        Assert.Equal(cAtKill, c);
        Assert.False(follower.IsActive);
    }

    /// <summary>
    /// Yoyo runs odd-numbered passes forward and even ones back: at 1.25 s the second pass is a
    /// quarter done, giving 0.75. Two passes therefore end at 0 and three at 1, while Restart ends
    /// at 1. With -1 the loop has no end: at 101.25 s a hundred and one passes are over and the
    /// next runs back.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 0.5f, 0.5f, true)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 0.75f, true)]
    [InlineData(2, LoopType.Yoyo, 2.05f, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 3.05f, 1f, false)]
    [InlineData(3, LoopType.Restart, 2.25f, 0.25f, true)]
    [InlineData(3, LoopType.Restart, 3.05f, 1f, false)]
    [InlineData(-1, LoopType.Yoyo, 101.25f, 0.75f, true)]
    public void LoopsPlayTheirCountAndDirection(int loops, LoopType type, float seconds, float expected, bool stillActive)
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var value = 0f;
        var completions = 0;
        var tween = host.Runtime.Tweens.To(() => value, v => value = v, 1f, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(loops, type)
            .OnComplete(() => completions++);
        // Rounds because the float division may land just below a whole number, and a plain cast
        // would then lose a frame.
        host.Step((int)MathF.Round(seconds / 0.05f));
        Assert.Equal(expected, value, 3);
        Assert.Equal(stillActive, tween.IsActive);
        Assert.Equal(stillActive ? 0 : 1, completions);
    }

    [Fact]
    public void YoyoSequenceWindsItsPartsBack()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var box = new GameObject("box").Transform;
        var calls = 0;
        var sequence = host.Runtime.Tweens.Sequence()
            .Append(box.DOLocalMoveX(2f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(4, LoopType.Yoyo);
        // Thirty frames are 1.5 s: one pass forward to 2 and half a pass back, so x is 1. The next
        // fifty reach 4 s, the end of the fourth pass, back at 0.
        host.Step(30);
        Assert.Equal(1f, box.LocalPosition.X, 3);
        host.Step(50);
        Assert.Equal(0f, box.LocalPosition.X, 3);
        Assert.False(sequence.IsActive);
        // Four passes give two calls: the callback at the end of the sequence fires once for each
        // there-and-back pair, not once per pass.
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// Read from the enum, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Worked values: InOutQuad at 0.25 is 2 × 0.25² = 0.125, OutSine at 1/3 is sin 30° = 0.5, and
    /// InSine at 2/3 is 1 - cos 60° = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InSine, 2f / 3f, 0.5f)]
    public void EasesHaveTheirShape(Ease ease, float t, float expected) => Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Fact]
    public void OutBackOvershootsAndTweensDefaultToOutQuad()
    {
        var peak = 0f;
        for (var i = 0; i <= 100; i++)
        {
            peak = MathF.Max(peak, EaseFunctions.Evaluate(Ease.OutBack, i / 100f));
        }

        // The curve must pass its target by 5 to 15 percent before settling, which checking the
        // two end points cannot show.
        Assert.InRange(peak, 1.05f, 1.15f);

        var host = new HeadlessHost(frameTime: 0.05f);
        var value = 0f;
        host.Runtime.Tweens.To(() => value, v => value = v, 1f, 1f);
        host.Step(10);
        // No ease is set. Halfway through, OutQuad gives 1 - 0.5² = 0.75, where a linear default
        // would give 0.5.
        Assert.Equal(0.75f, value, 3);
    }

    /// <summary>
    /// Angles are in degrees. From 0 to 270 the short way is -90, so the middle is -45, or 315.
    /// From 90 to 300 it is -150 instead of +210, so the middle is 15. The first two cases cross 0
    /// from either side.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, 315f)]
    [InlineData(90f, 300f, 15f)]
    public void RotateTakesTheShortestPath(float fromY, float toY, float expectedMidY)
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, fromY, 0);
        t.DORotate(new Vector3(0, toY, 0), 1f).SetEase(Ease.Linear);
        host.Step(10);
        Assert.True(AngleBetween(t.Rotation, MathUtil.FromEuler(0, expectedMidY, 0)) < 0.5f, $"mid-way rotation was {t.EulerAngles}");
        // One frame more than the remaining half second, so the end does not hang on rounding in
        // the summed frame times.
        host.Step(11);
        Assert.True(AngleBetween(t.Rotation, MathUtil.FromEuler(0, toY, 0)) < 0.01f);
    }

    [Fact]
    public void ShortestPathToAFullTurnStaysButBeyond360Spins()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var still = new GameObject("still").Transform;
        var spinner = new GameObject("spinner").Transform;
        // A full turn ends in the orientation it started from, so the shortest path has length 0.
        // FastBeyond360 takes the angle literally, so the spinner is at 180 halfway.
        still.DORotate(new Vector3(360, 0, 0), 1f).SetLoops(-1);
        spinner.DOLocalRotate(new Vector3(0, 360, 0), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        host.Step(10);
        Assert.True(AngleBetween(still.Rotation, Quaternion.Identity) < 0.01f);
        Assert.True(AngleBetween(spinner.Rotation, MathUtil.FromEuler(0, 180, 0)) < 0.5f);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensButNotUnscaledOnes()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var scaled = 0f;
        var unscaled = 0f;
        host.Runtime.Clock.TimeScale = 0f;
        host.Runtime.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        // SetUpdate(true) makes this tween follow unscaled time, so it runs on while the clock's
        // scale is 0.
        host.Runtime.Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(true);
        host.Step(20);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        host.Runtime.Clock.TimeScale = 2f;
        // Five frames at double speed are 0.5 s of scaled time, exactly the duration. The second
        // spent frozen must not count towards it.
        host.Step(5);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void DelayWaitsBeforeReadingTheStart()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var box = new GameObject("box").Transform;
        box.DOLocalMoveY(4f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(5);
        box.LocalPosition = new Vector3(7, 2, 0);
        host.Step(20);
        // The box was moved at 0.25 s, during the delay, so the tween starts from Y = 2. At 1.25 s
        // it is 0.75 s in: 2 + 0.75 × 2 = 3.5. X stays 7 because this tween writes Y alone.
        Assert.Equal(new Vector3(7, 3.5f, 0), box.LocalPosition);
    }

    [Fact]
    public void TweenOfADestroyedObjectStopsSilently()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var box = new GameObject("box");
        var completed = false;
        var alpha = 0f;
        var move = box.Transform.DOMove(Vector3.One, 1f).OnComplete(() => completed = true);
        // This tween animates a plain variable, so SetLink is what ties it to the box's life.
        var fade = host.Runtime.Tweens.To(() => alpha, a => alpha = a, 1f, 1f).SetLink(box).OnComplete(() => completed = true);
        // One of the two parts targets the box. Its destruction must end the whole sequence,
        // although the other part's object is still alive.
        var sequence = host.Runtime.Tweens.Sequence().Append(new GameObject("other").Transform.DOScale(2f, 1f)).Join(box.Transform.DOScale(2f, 1f));
        host.Step(3);
        Component.Destroy(box);
        host.RunSeconds(2f);
        Assert.False(completed);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(sequence.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HarmonicRotationShakeSwingsAboutItsAxisAndComesBack(bool fadeOut)
    {
        // A fixed seed makes the random part of the shake the same on each run.
        var host = new HeadlessHost(seed: 7, frameTime: 0.01f);
        var zone = new GameObject("zone").Transform;
        zone.LocalEulerAngles = new Vector3(0, 0, 5);
        var strength = 20f;
        zone.DOShakeRotation(2f, new Vector3(0, 0, strength), 10, 50, fadeOut, ShakeRandomness.Harmonic).SetEase(Ease.Linear);
        var early = 0f;
        var late = 0f;
        var signChanges = 0;
        var lastSign = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            host.Step();
            var euler = zone.LocalEulerAngles;
            // Measured from the resting 5 degrees. A swing to -10 may read back as 350; 350 - 5 =
            // 345 wraps to -15.
            var z = WrapSigned(euler.Z - 5f);
            Assert.InRange(WrapSigned(euler.X), -0.01f, 0.01f);
            Assert.InRange(WrapSigned(euler.Y), -0.01f, 0.01f);
            Assert.InRange(z, -strength - 0.01f, strength + 0.01f);
            if (frame < 50)
            {
                early = MathF.Max(early, MathF.Abs(z));
            }
            else if (frame >= 150)
            {
                late = MathF.Max(late, MathF.Abs(z));
            }

            // Angles under 1 degree count as no side, so jitter around the centre adds no false
            // changes. The first swing counts as one, since lastSign starts at 0.
            var sign = MathF.Abs(z) < 1f ? 0 : Math.Sign(z);
            if (sign != 0 && sign != lastSign)
            {
                signChanges++;
                lastSign = sign;
            }
        }

        Assert.InRange(early, 0.8f * strength, strength + 0.01f);
        Assert.InRange(signChanges, 18, 20);
        Assert.Equal(5f, zone.LocalEulerAngles.Z, 3);
        // Compares the peak of the first half second with that of the last: a fading shake must
        // drop below half, a steady one must keep over 70 percent.
        if (fadeOut)
        {
            Assert.True(late < early * 0.5f);
        }
        else
        {
            Assert.True(late > early * 0.7f);
        }
    }

    [Fact]
    public void RunningTweensAndAnimatorsAllocateNothingPerFrame()
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        var tweens = host.Runtime.Tweens;
        // One controller is shared by the fifty animators. The static lambdas cannot capture
        // anything, so the test's own clips create no closures.
        var controller = new AnimatorController()
            .AddState("Idle", new AnimationClip(0.3f, true, static (root, t) => root.LocalScale = new Vector3(1 + t)))
            .AddState("Hurt", new AnimationClip(0.2f, false, static (root, t) => root.LocalEulerAngles = new Vector3(0, 0, 10 * t)))
            .AddExitTransition("Idle", "Hurt")
            .AddExitTransition("Hurt", "Idle")
            .AddBehaviour<NoopReporter>("Hurt");
        for (var i = 0; i < 50; i++)
        {
            var t = new GameObject("t").Transform;
            t.DOMove(new Vector3(i, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo);
            t.DORotate(new Vector3(0, 90, 0), 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.DOShakeRotation(1f, 10f).SetLoops(-1);
            tweens.Sequence()
                .Append(t.DOScale(2f, 0.5f))
                .Insert(0.2f, t.DOLocalMoveY(3f, 0.5f))
                .AppendCallback(static () => { })
                .SetLoops(-1, LoopType.Restart);
            t.GameObject.AddComponent<Animator>().Controller = controller;
        }

        // Two seconds of warm-up take the tweens through their first loops and the animators
        // through both states, so one-time set-up is not measured.
        host.Step(120);
        Assert.Equal(0, Allocations.Fewest(() => host.Step(240)));
    }

    /// <summary>
    /// Puts a state behaviour into the measured path without adding any allocation of its own.
    /// </summary>
    private sealed class NoopReporter : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
        {
        }
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence the absolute value. The cap at 1 matters because
        // rounding can push the dot product slightly above it, and Acos would then return NaN.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
    }

    /// <summary>
    /// Brings an angle in degrees into -180 to 180. The C# remainder keeps the sign of its input,
    /// so both sides need a correction: 350 becomes -10 and -190 becomes 170, while 180 and -180
    /// stay as they are.
    /// </summary>
    private static float WrapSigned(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
