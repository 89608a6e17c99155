using BenchmarkDotNet.Attributes;
using Burrow.Engine.Hosting;
using Burrow.Engine.UI;
using Burrow.Game.LevelFlow;

namespace Burrow.Bench;

/// <summary>
/// Frames of a dig, breaks and saves (to a store in memory) included, on the last level with a full board: the first
/// 240 frames from the press of DROP on, its fifteen shovels falling through the largest shaft (entry 31, 67 blocks),
/// trading blows with its blocks. A dig ends, so each invocation is a new game, averaged over its frames; the dig saved
/// to a file, frame by frame, is <see cref="DigWithFileStoreBenchmark"/>.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class DigRunBenchmark
{
    private const int Frames = 240;

    private HeadlessHost _game = null!;

    [IterationSetup]
    public void Setup()
    {
        _game = BenchGame.LastLevelFullBoard();
        BenchGame.RunUntil(_game, () => BenchGame.ActiveState(_game) is MergeState, "the merge phase");
        _game.Step(120);
        _game.Click(BenchGame.CentreOf(_game, BenchGame.Ui().MergeMenu.DropShovelButton.Button!.GetComponent<RectTransform>()!));
        BenchGame.RunUntil(_game, () => BenchGame.ActiveState(_game) is DropState, "the dig");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DigFrame()
    {
        for (var i = 0; i < Frames; i++)
        {
            _game.Runtime.Tick(1f / 60f);
        }
    }
}
