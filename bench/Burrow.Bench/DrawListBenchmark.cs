using BenchmarkDotNet.Attributes;
using Burrow.Engine.Hosting;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Bench;

/// <summary>
/// Building the window's draw list of the world pass (every layer but the interface's) on the merge screen at rest:
/// level 1 as a new player first sees it, and the last level of the level list with a full board.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private readonly DrawList _list = new();
    private HeadlessHost _game = null!;
    private Camera _camera = null!;

    [Params(MergeScreenBenchmarks.Screen.FirstLevel, MergeScreenBenchmarks.Screen.LastLevelFullBoard)]
    public MergeScreenBenchmarks.Screen Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = Level == MergeScreenBenchmarks.Screen.LastLevelFullBoard ? BenchGame.LastLevelFullBoard() : BenchGame.Fresh();
        _game.Step(600);
        _camera = _game.Runtime.RenderRegistry.MainCamera ?? throw new InvalidOperationException("the level has no camera");
    }

    [Benchmark]
    public int BuildWorldPass()
    {
        _list.Build(_game.Runtime.RenderRegistry, _camera, ~UiLayers.UIMask);
        return _list.Instances.Length;
    }
}
