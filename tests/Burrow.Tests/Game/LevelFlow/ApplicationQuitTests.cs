/*
 * Follows a quit from the host's runtime through the scene manager into the state machine, and
 * from there to the disk. The active state must be exited first and the record saved afterwards,
 * so that whatever the exit changes is saved too. Two spy states, one plain and one with a
 * payload, share a list in which they note their calls.
 */
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Storage;
using Burrow.Game;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.LevelFlow;

/// <summary>The application's quit notification reaching the game through the scene's <see cref="GameSceneManager"/>.</summary>
public class ApplicationQuitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingRunsTheActiveStatesExitThenSavesTheRecordToDisk(bool payloaded)
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost();
        var storage = new Storage(DataNames.GameName, SaveMode.Delayed, new FileSettingsStore(folder.Path), TimeProvider.System);
        var order = new List<string>();
        var plain = new SpyState(order);
        var withPayload = new SpyPayloadedState(order);
        var machine = new GameStateMachine(_ => [plain, withPayload, new ApplicationQuitState(storage), new ApplicationPauseState(storage)]);
        // Registration comes before the scene manager is added, which is handed nothing directly
        // and so depends on the container to reach the machine.
        AllServices.Container.RegisterSingle<IGameStateMachine>(machine);
        AllServices.Container.RegisterSingle<IStorage>(storage);
        if (payloaded)
        {
            machine.Enter<SpyPayloadedState, IReadOnlyList<int>>(new[] { 1, 2 });
        }
        else
        {
            machine.Enter<SpyState>();
        }

        new GameObject(host.Runtime, "GameSceneManager").AddComponent<GameSceneManager>();
        host.Step();

        // Changed in memory only, and at the state's exit: both must reach the disk.
        storage.SetSoft(77);
        // Drops the "enter" noted above, so the final list shows what quitting alone caused.
        order.Clear();
        // Both spies get the same action, but only the active one runs it. Were the record saved
        // before the exit, the 4 would be missing on disk.
        plain.OnExit = withPayload.OnExit = () => storage.SetInt(DataNames.BadAttemptsNumber, 4);
        host.Runtime.Quit();

        Assert.Equal(new[] { "exit" }, order);
        Assert.IsType<ApplicationQuitState>(machine.ActiveState);
        // A new Storage with its own file store reads the folder afresh, so the values cannot come
        // from the first one's memory.
        var onDisk = new Storage(DataNames.GameName, SaveMode.Delayed, new FileSettingsStore(folder.Path), TimeProvider.System);
        Assert.Equal(77, onDisk.GetSoft());
        Assert.Equal(4, onDisk.GetInt(DataNames.BadAttemptsNumber));
    }

    /// <summary>
    /// Notes its calls and then runs OnExit, if set, so a test can change the record at the moment
    /// of leaving.
    /// </summary>
    private sealed class SpyState(List<string> order) : IState
    {
        public Action? OnExit { get; set; }

        public void Enter() => order.Add("enter");

        public void Exit()
        {
            order.Add("exit");
            OnExit?.Invoke();
        }
    }

    /// <summary>
    /// Makes the machine exit a state entered through the payload overload; the payload itself is
    /// ignored.
    /// </summary>
    private sealed class SpyPayloadedState(List<string> order) : IPayloadedState<IReadOnlyList<int>>
    {
        public Action? OnExit { get; set; }

        public void Enter(IReadOnlyList<int> payload) => order.Add("enter");

        public void Exit()
        {
            order.Add("exit");
            OnExit?.Invoke();
        }
    }
}
