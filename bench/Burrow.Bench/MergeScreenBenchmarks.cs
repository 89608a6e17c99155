using BenchmarkDotNet.Attributes;
using Burrow.Engine.Hosting;
using Burrow.Game.LevelFlow;
using Burrow.Game.Tutorial;

namespace Burrow.Bench;

/// <summary>
/// One frame of the merge screen at rest: level 1 from a fresh record (the tutorial's first step, the merge screen
/// a new player meets), and the last level of the level list with every cell of the board holding a shovel (the most
/// world canvases, blocks and colliders the merge phase shows).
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
        _game = Level == Screen.LastLevelFullBoard ? BenchGame.LastLevelFullBoard() : BenchGame.Fresh();
        BenchGame.RunUntil(_game, InMergePhase, "the merge phase");

        // Let the restored board, the sell area and every pool settle into the steady state.
        _game.Step(600);
    }

    [Benchmark]
    public void FrameAtRest() => _game.Runtime.Tick(1f / 60f);

    private bool InMergePhase() => BenchGame.ActiveState(_game) is MergeState or TutorialPhase1State;
}
