using Burrow.Engine;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Dig;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.Persistence;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A small level made for a test, played in the real game: the shaft and goal of the first level's entry are replaced
/// by the given ones before the game starts, on a saved game past the tutorial with the given board (cell → shovel
/// level). The first level's entry has 10 cells in two rows of five (cells 0 to 4 stand over shaft columns 0 to 4)
/// and its chest rewards are 1, 1, 2, 1, 1.
/// </summary>
internal static class DigLevel
{
    public const string LayoutPath = "Levels/Level01/LevelElements";
    public const string GoalPath = "Levels/Level01/Goal";

    public static GameScenario Start(LevelLayout layout, GoalLayout goal, IReadOnlyDictionary<int, int> board, Action<IStorage>? savedGame = null, int seed = 1, bool developerTools = false, ISettingsStore? store = null, TimeProvider? clock = null, ISettingsFile? settings = null) =>
        GameScenario.Start(
            store ?? new MemorySettingsStore(),
            storage =>
            {
                storage.SetInt(DataNames.IsTutorialComplete, 1);
                for (var i = 0; i < 10; i++)
                {
                    storage.SetInt(Grid.CellKey(i), board.TryGetValue(i, out var id) ? id : Grid.Empty);
                }

                savedGame?.Invoke(storage);
            },
            seed,
            developerTools,
            content: runtime =>
            {
                Register(runtime, layout, goal);
                if (settings is not null)
                {
                    SettingsService.Of(runtime).File = settings;
                }
            },
            clock: clock);

    /// <summary>The same made level started again over <paramref name="store"/> as the last run left it (a restart).</summary>
    public static GameScenario Restart(ISettingsStore store, LevelLayout layout, GoalLayout goal, TimeProvider? clock = null) =>
        GameScenario.Start(store, content: runtime => Register(runtime, layout, goal), clock: clock);

    /// <summary>A shaft of these rows from y = 0.5 down, one unit apart, with the goal two units below the last.</summary>
    public static LevelLayout Layout(string[] rows, IcePlacement[]? ice = null, BombPlacement[]? bombs = null, GiftBoxPlacement[]? giftBoxes = null) => new()
    {
        TopY = 0.5f,
        RowSpacing = 1f,
        Rows = rows,
        Ice = ice ?? [],
        Bombs = bombs ?? [],
        GiftBoxes = giftBoxes ?? [],
        GoalPlaceY = 0.5f - rows.Length - 1f,
    };

    /// <summary>A chest in each of the five columns and the floor beneath.</summary>
    public static GoalLayout Chests(int target)
    {
        var chests = new ChestPlacement[5];
        for (var i = 0; i < chests.Length; i++)
        {
            chests[i] = new ChestPlacement { Column = i };
        }

        return new GoalLayout { Kind = GoalLayout.ChestsKind, TargetCount = target, GoalIcon = "Icons/GoalChest", Chests = chests };
    }

    /// <summary>A boss across the middle three columns above the floor, no chests.</summary>
    public static GoalLayout Boss(int health) => new()
    {
        Kind = GoalLayout.BossKind,
        GoalIcon = "Icons/GoalBoss",
        Boss = new BossPlacement { Health = health, Damage = 1, Width = 3.4f, Height = 1.2f },
    };

    private static void Register(Runtime runtime, LevelLayout layout, GoalLayout goal)
    {
        var files = ContentFiles.Default;
        var content = new ShaftContent(
            files.Read<BlockKindTable>(BlockKindTable.DataPath),
            files.Read<BoardConfig>(BoardConfig.DataPath),
            files.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath),
            DigLooks.Read(files),
            files.Read<GiftLooks>(GiftLooks.DataPath));
        runtime.Templates.Register(LayoutPath, r => LevelElementsTemplate.Build(r, LayoutPath, layout, content));
        runtime.Templates.Register(GoalPath, r => GoalTemplate.Build(r, GoalPath, goal, content.Board, content.Looks));
    }
}
