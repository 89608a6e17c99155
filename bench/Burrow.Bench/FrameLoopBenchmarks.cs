using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Storage;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;

namespace Burrow.Bench;

/// <summary>
/// The frame loop's own cost (a runtime with nothing in it), and one frame of the game at rest on level 1's merge
/// screen after start-up: board, shaft, goal, interface, clouds and the shovel's coin effect all running.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private Runtime _empty = null!;
    private HeadlessHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new Runtime();
        _game = new HeadlessHost();
        GameScenes.Register(_game.Runtime);
        _game.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
        _game.Step(600);
    }

    [Benchmark]
    public void EmptyFrame()
    {
        _empty.MakeCurrent();
        _empty.Tick(1f / 60f);
    }

    [Benchmark]
    public void MergeScreenFrame() => _game.Runtime.Tick(1f / 60f);
}
