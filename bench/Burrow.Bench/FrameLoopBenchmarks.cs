using BenchmarkDotNet.Attributes;
using Burrow.Engine.Hosting;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;

namespace Burrow.Bench;

/// <summary>One frame of the idle game: the loading scene after start-up, with its animation running.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameScenes.Register(_host.Runtime);
        _host.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
        _host.Step(120);
    }

    [Benchmark]
    public void IdleLoadingSceneFrame() => _host.Runtime.Tick(1f / 60f);
}
