using BenchmarkDotNet.Attributes;
using Burrow.Engine.Hosting;
using Burrow.Game.LevelFlow;
using Burrow.Game.UI;

namespace Burrow.Bench;

/// <summary>
/// One frame of the level-complete menu at rest over the last level with a full board: header, three collected
/// rewards and the sweeping multiplier cursor over the merge screen.
/// </summary>
[MemoryDiagnoser]
public class LevelCompleteBenchmark
{
    private static readonly int[] RewardIds = [2, 1, 1001];

    private HeadlessHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.LastLevelFullBoard();
        BenchGame.RunUntil(_game, () => BenchGame.ActiveState(_game) is MergeState, "the merge phase");
        BenchGame.Ui().LevelCompleteMenu.Show(RewardIds);
        _game.Step(600);
    }

    [Benchmark]
    public void FrameAtRest() => _game.Runtime.Tick(1f / 60f);
}
