using BenchmarkDotNet.Attributes;
using Burrow.Engine.Hosting;
using Burrow.Engine.Rendering;
using Burrow.Engine.Storage;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.Persistence;

namespace Burrow.Bench;

/// <summary>
/// Building the window's draw list of the world pass (every layer but the interface's) on the merge screen at rest:
/// level 1 as a new player first sees it, and the largest shaft (stored level 7) with a full board.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private readonly DrawList _list = new();
    private HeadlessHost _game = null!;
    private Camera _camera = null!;

    [Params(1, 7)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySettingsStore();
        var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);
        record.SetLevel(Level);
        record.SetInt(DataNames.IsTutorialComplete, 1);
        if (Level > 1)
        {
            for (var i = 0; i < 10; i++)
            {
                record.SetInt(Grid.CellKey(i), 1 + (i % 4));
            }

            record.SetInt(DataNames.MaxMergedShovelLevel, 4);
        }

        record.Save();
        _game = new HeadlessHost();
        _game.Runtime.Settings = store;
        GameScenes.Register(_game.Runtime);
        _game.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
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
