using BenchmarkDotNet.Attributes;
using Burrow.Engine.Hosting;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.UI;

namespace Burrow.Bench;

/// <summary>
/// One frame of the merge screen at rest: level 1 from a fresh record, and the last level of the level list with
/// every cell of the board holding a shovel (the most world canvases, blocks and colliders the merge phase shows).
/// </summary>
[MemoryDiagnoser]
public class MergeScreenBenchmarks
{
    private HeadlessHost _game = null!;

    [Params(Screen.FirstLevel, Screen.LastLevelFullBoard)]
    public Screen Level { get; set; }

    public enum Screen
    {
        FirstLevel,
        LastLevelFullBoard,
    }

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySettingsStore();
        if (Level == Screen.LastLevelFullBoard)
        {
            var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);
            record.SetLevel(LastLevelIndex);
            record.SetInt(DataNames.IsTutorialComplete, 1);
            record.SetInt(DataNames.MaxMergedShovelLevel, CellCount);
            for (var i = 0; i < CellCount; i++)
            {
                record.SetInt(Grid.CellKey(i), i + 1);
            }

            record.Save();
        }

        _game = new HeadlessHost();
        _game.Runtime.Settings = store;
        GameScenes.Register(_game.Runtime);
        _game.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
        if (!_game.RunUntil(InMergePhase, 1200))
        {
            throw new InvalidOperationException("the game did not reach the merge phase");
        }

        // Let the restored board, the sell area and every pool settle into the steady state.
        _game.Step(600);
    }

    [Benchmark]
    public void FrameAtRest() => _game.Runtime.Tick(1f / 60f);

    private const int LastLevelIndex = 7;

    private const int CellCount = 10;

    private bool InMergePhase() =>
        _game.Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState is MergeState;
}
