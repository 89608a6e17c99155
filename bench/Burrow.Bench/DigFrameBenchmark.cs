using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine.Hosting;
using Burrow.Engine.Storage;
using Burrow.Game;
using Burrow.Game.Board;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;

namespace Burrow.Bench;

/// <summary>
/// One frame of a running dig on the largest level of the level list (entry 31: its 67 blocks, colliders on), and on
/// a small one beside it (entry 7: 33 blocks): the fifteen shovels of a full board and ten more released into the dig
/// as ice releases them, twenty-five in all, bouncing on the blocks under them. Every frame has shovel–block contacts with their blows both ways, cracks, dig effects, the spin of
/// every bounce, the camera following the lowest shovel and the goal checker's every-step check.
/// </summary>
/// <remarks>
/// A dig has no steady state of its own (it ends): here the shovels are made too tough to break within the run, and a
/// block that the next blow could break gets its authored health back after the frame, so the measured frame is the
/// bouncing part of a dig, repeated, with the hit points the blocks really have. Breaking a block pays and saves the
/// record, which writes JSON and is not a per-frame cost; the whole-dig benchmark measures it.
/// </remarks>
[MemoryDiagnoser]
[AllStatisticsColumn]
public class DigFrameBenchmark
{
    private const int Released = 10;

    // Hit points given to every shovel: no shovel breaks for hours of frames.
    private const int ToughShovels = 100_000_000;

    private HeadlessHost _game = null!;
    private int _cellCount;
    private IReadOnlyList<Burrow.Game.Dig.Cubes.Cube> _cubes = null!;
    private int _strongestBlow;

    /// <summary>The entry of the level list: a small level and the largest.</summary>
    [Params(7, 31)]
    public int LevelIndex { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySettingsStore();
        var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);
        record.SetLevel(LevelIndex);
        record.SetInt(DataNames.IsTutorialComplete, 1);
        record.SetInt(DataNames.MaxMergedShovelLevel, 3);
        _cellCount = BenchGame.CellCount(LevelIndex);
        for (var i = 0; i < _cellCount; i++)
        {
            record.SetInt(Grid.CellKey(i), 1 + (i % 3));
        }

        record.Save();

        _game = new HeadlessHost(seed: 1);
        _game.Runtime.Settings = store;
        GameScenes.Register(_game.Runtime);
        _game.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
        if (!_game.RunUntil(() => ActiveState is MergeState, 1200))
        {
            throw new InvalidOperationException("the game did not reach the merge phase");
        }

        _game.Step(60);
        var factory = AllServices.Container.Single<IGameFactory>();
        var grid = factory.Grid!;
        _cubes = factory.LevelElements!.Cubes;
        factory.UI!.MergeMenu.DropShovelButton.Button!.OnClick.Invoke();
        if (ActiveState is not DropState)
        {
            throw new InvalidOperationException("the drop did not start the dig");
        }

        for (var i = 0; i < Released; i++)
        {
            var column = i % 5;
            var content = factory.CreateCellContent(1 + (i % 3), new Vector3((column - 2f) * 1.2f, 4.5f + (i / 5), -0.5f));
            var shovel = (MergebleObject)content!;
            grid.AddShovel(shovel);
            shovel.Shovel.Rigidbody.IsKinematic = false;
        }

        var shovels = grid.Shovels;
        for (var i = 0; i < shovels.Count; i++)
        {
            // A negative blow heals: these shovels outlive the run.
            shovels[i].Shovel.TakeDamage(-ToughShovels);
            _strongestBlow = Math.Max(_strongestBlow, shovels[i].Shovel.Damage);
        }

        KeepBlocksStanding();

        // The shovels reach the blocks and settle into their bouncing; every pool the dig uses is warm.
        for (var i = 0; i < 1200; i++)
        {
            DigFrame();
        }
        var active = 0;
        for (var i = 0; i < shovels.Count; i++)
        {
            active += shovels[i].GameObject.ActiveSelf ? 1 : 0;
        }

        if (ActiveState is not DropState || active != _cellCount + Released)
        {
            throw new InvalidOperationException($"the dig is not in its steady state: {ActiveState?.GetType().Name}, {active} shovels in play");
        }
    }

    [Benchmark]
    public void DigFrame()
    {
        _game.Runtime.Tick(1f / 60f);
        KeepBlocksStanding();
    }

    private void KeepBlocksStanding()
    {
        for (var i = 0; i < _cubes.Count; i++)
        {
            if (_cubes[i].Health <= _strongestBlow)
            {
                _cubes[i].ActivateComponents();
            }
        }
    }

    private IExitableState? ActiveState =>
        _game.Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState;
}
