/*
 * Checks what the runtime does when a behaviour's callback throws, under the LogAndDisable policy
 * and under the one a HeadlessHost starts with. Thrower fails in the callback named by FailIn, so
 * one class covers all the cases. A second Thrower with no failure set runs beside the faulty one
 * to show that the rest of the game carries on.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Engine.Objects;

public class CallbackErrorTests
{
    [Theory]
    [InlineData(nameof(Behaviour.Awake))]
    [InlineData(nameof(Behaviour.OnEnable))]
    [InlineData(nameof(Behaviour.Start))]
    [InlineData(nameof(Behaviour.Update))]
    [InlineData(nameof(Behaviour.FixedUpdate))]
    [InlineData(nameof(Behaviour.LateUpdate))]
    public void AFailingCallbackIsLoggedOnceWithItsNamesAndItsBehaviourDisabledWhileTheGameGoesOn(string callback)
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        host.Runtime.Callbacks.Policy = CallbackErrorPolicy.LogAndDisable;
        // The random part makes the name unique, so searching the log for it finds only this
        // object's errors.
        var objectName = "faulty-" + callback + "-" + Guid.NewGuid().ToString("N");
        // Inside a build, Awake and OnEnable wait until EndBuild. Without it they would run within
        // AddComponent, before FailIn is set, and those two cases would never fail.
        host.Runtime.Lifecycle.BeginBuild();
        var faulty = new GameObject(host.Runtime, objectName).AddComponent<Thrower>();
        faulty.FailIn = callback;
        host.Runtime.Lifecycle.EndBuild();
        var healthy = new GameObject(host.Runtime, "healthy").AddComponent<Thrower>();

        host.Step(2);
        // Taken after two frames and compared after ten more, so the single line must appear early
        // and must not be repeated.
        var first = log.Errors(objectName);
        host.Step(10);

        var line = Assert.Single(log.Errors(objectName));
        Assert.Equal(first, new[] { line });
        Assert.Contains(callback, line, StringComparison.Ordinal);
        Assert.Contains(nameof(Thrower), line, StringComparison.Ordinal);
        Assert.False(faulty.Enabled);
        Assert.Equal(1, host.Runtime.Callbacks.FailureCount);
        // 2 + 10 frames give 12 updates, so the healthy behaviour missed none because of its
        // neighbour.
        Assert.Equal(12, healthy.Updates);
    }

    [Fact]
    public void AnUpdateThatThrowsFailsTheFrameUnderTheTestHostsPolicy()
    {
        var host = new HeadlessHost();
        // FailIn can be set after AddComponent here, since Update does not run until the host
        // steps.
        new GameObject(host.Runtime, "faulty").AddComponent<Thrower>().FailIn = nameof(Behaviour.Update);

        // The policy is left as the host sets it, so the callback's own exception must come out of
        // Step with its message intact.
        var e = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("boom in Update", e.Message);
    }

    [Fact]
    public void AFailingQuitCallbackIsLoggedAndTheOtherBehavioursStillQuit()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        host.Runtime.Callbacks.Policy = CallbackErrorPolicy.LogAndDisable;
        var objectName = "quitter-" + Guid.NewGuid().ToString("N");
        new GameObject(host.Runtime, objectName).AddComponent<Thrower>().FailIn = nameof(Behaviour.OnApplicationQuit);
        // Created after the failing object, so it shows that quitting continues past the
        // exception.
        var healthy = new GameObject(host.Runtime, "healthy").AddComponent<Thrower>();
        host.Step();

        host.Runtime.Quit();

        Assert.Single(log.Errors(objectName));
        Assert.True(healthy.Quit);
    }

    private sealed class Thrower : Behaviour
    {
        /// <summary>
        /// Empty matches no callback name, so a Thrower left alone never throws.
        /// </summary>
        public string FailIn { get; set; } = string.Empty;

        public int Updates { get; private set; }

        public bool Quit { get; private set; }

        protected internal override void Awake() => FailIf(nameof(Awake));

        protected internal override void OnEnable() => FailIf(nameof(OnEnable));

        protected internal override void Start() => FailIf(nameof(Start));

        protected internal override void Update()
        {
            // Counted before the possible throw, so a failing update is included.
            Updates++;
            FailIf(nameof(Update));
        }

        protected internal override void FixedUpdate() => FailIf(nameof(FixedUpdate));

        protected internal override void LateUpdate() => FailIf(nameof(LateUpdate));

        protected internal override void OnApplicationQuit()
        {
            // Set before the possible throw, so the flag tells that the callback was reached, not
            // that it succeeded.
            Quit = true;
            FailIf(nameof(OnApplicationQuit));
        }

        private void FailIf(string callback)
        {
            if (FailIn == callback)
            {
                throw new InvalidOperationException("boom in " + callback);
            }
        }
    }
}
