using System.Numerics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Storage;
using Burrow.Engine.UI;
using Burrow.Game;
using Burrow.Game.Board;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Core;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;

namespace Burrow.Bench;

/// <summary>The real game in the headless host, started on a fresh record or on a saved one, as the benchmarks need it.</summary>
internal static class BenchGame
{
    private static readonly GameConfig Levels = ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath);

    private static readonly int ShovelLevels = ContentFiles.Default.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath).ShovelConfigs.Length;

    /// <summary>The last level of the level list: the largest shaft and board.</summary>
    public static int LastLevelIndex => Levels.LevelConfigs.Length - 1;

    /// <summary>The cells of the board of level entry <paramref name="levelIndex"/>.</summary>
    public static int CellCount(int levelIndex) => Levels.LevelConfigs[levelIndex].CellCount;

    /// <summary>A new player's game: level 1 and the tutorial.</summary>
    public static HeadlessHost Fresh() => Start(new MemorySettingsStore());

    /// <summary>
    /// The last level past the tutorial with every cell of its board holding a shovel, of every level in turn, saved
    /// to <paramref name="store"/> (a new one in memory when null).
    /// </summary>
    public static HeadlessHost LastLevelFullBoard(ISettingsStore? store = null)
    {
        store ??= new MemorySettingsStore();
        var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);
        record.SetLevel(LastLevelIndex);
        record.SetInt(DataNames.IsTutorialComplete, 1);
        record.SetInt(DataNames.MaxMergedShovelLevel, ShovelLevels);
        var cells = Levels.LevelConfigs[LastLevelIndex].CellCount;
        for (var i = 0; i < cells; i++)
        {
            record.SetInt(Grid.CellKey(i), 1 + (i % ShovelLevels));
        }

        record.Save();
        return Start(store);
    }

    /// <summary>Runs until <paramref name="done"/> holds; a game that never gets there is a broken benchmark.</summary>
    public static void RunUntil(HeadlessHost game, Func<bool> done, string what)
    {
        if (!game.RunUntil(done, 1200))
        {
            throw new InvalidOperationException("the game did not reach " + what);
        }
    }

    public static IExitableState? ActiveState(HeadlessHost game) =>
        game.Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState;

    /// <summary>The level's interface root (the game has one level at a time).</summary>
    public static Game.UI.UI Ui() =>
        AllServices.Container.Single<IGameFactory>().UI ?? throw new InvalidOperationException("the level has no interface");

    /// <summary>The window pixel at the centre of an interface element, where a player's finger presses it.</summary>
    public static Vector2 CentreOf(HeadlessHost game, RectTransform rect)
    {
        UiSystem.For(game.Runtime).Layout();
        var canvas = rect.Canvas ?? throw new InvalidOperationException($"'{rect.GameObject.Name}' is on no canvas");
        var r = rect.LocalRect;
        return canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + (r.Z * 0.5f), r.Y + (r.W * 0.5f))));
    }

    private static HeadlessHost Start(ISettingsStore store)
    {
        var game = new HeadlessHost();
        game.Runtime.Settings = store;
        GameScenes.Register(game.Runtime);
        game.Runtime.Scenes.LoadImmediately(BootstrapState.InitialSceneName);
        return game;
    }
}
