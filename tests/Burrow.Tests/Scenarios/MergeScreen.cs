using System.Numerics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.UI;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The merge screen of a running game, seen through the window: screen points of cells, shovels, buttons and the sell
/// area computed from the main camera and the canvas, and the gestures a player makes on them.
/// </summary>
internal sealed class MergeScreen
{
    private MergeScreen(GameScenario game)
    {
        Game = game;
        Grid.ShovelSpawned += id => Spawned.Add(id);
    }

    public GameScenario Game { get; }

    public Grid Grid => Game.Factory.Grid ?? throw new InvalidOperationException("the level has no grid");

    public UI Ui => Game.Factory.UI ?? throw new InvalidOperationException("the level has no UI root");

    public IStorage Storage => Game.Storage;

    public IStaticDataService StaticData => Burrow.Game.AllServices.Container.Single<IStaticDataService>();

    public IReadOnlyList<GridCell> Cells => Grid.Cells;

    /// <summary>Every id a shovel was spawned with since the screen came up, in order.</summary>
    public List<int> Spawned { get; } = new();

    private Camera Camera => Camera.Main ?? throw new InvalidOperationException("the level has no main camera");

    /// <summary>Starts the game, runs it into the merge phase and lets the restored board and the sell area settle.</summary>
    public static MergeScreen Open(GameScenario game)
    {
        Assert.True(game.RunUntilState<MergeState>());
        var screen = new MergeScreen(game);
        screen.Settle();
        return screen;
    }

    /// <summary>Runs the game until its first level's board is built, whatever state it is in then (a reward screen, the goal preview).</summary>
    public static MergeScreen Watch(GameScenario game)
    {
        Assert.True(game.Host.RunUntil(() => game.ActiveState is not null && game.Factory.Grid is not null, 600));
        return new MergeScreen(game);
    }

    /// <summary>Runs a new player's game into the tutorial's first step, the merge phase of a new player.</summary>
    public static MergeScreen OpenFirstTutorialStep(GameScenario game) => OpenIn<Burrow.Game.Tutorial.TutorialPhase1State>(game);

    /// <summary>Runs the game into the merge-phase state <typeparamref name="TState"/> and lets the board settle.</summary>
    public static MergeScreen OpenIn<TState>(GameScenario game)
        where TState : Burrow.Game.IExitableState
    {
        Assert.True(game.RunUntilState<TState>());
        var screen = new MergeScreen(game);
        screen.Settle();
        return screen;
    }

    public int Price(int level) => ShovelPrices.Of(Game.Host.Runtime).For(StaticData.ForCellContent(level));

    /// <summary>Ids per cell, 0 for empty.</summary>
    public int[] Board()
    {
        var ids = new int[Cells.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = Cells[i].CellContent?.ID ?? Grid.Empty;
        }

        return ids;
    }

    /// <summary>The saved form of the board as the settings store holds it after the last save.</summary>
    public int[] StoredBoard()
    {
        var stored = new Storage(DataNames.GameName, SaveMode.Delayed, Game.Store, TimeProvider.System);
        var ids = new int[Cells.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = stored.HasKeyInt(Grid.CellKey(i)) ? stored.GetInt(Grid.CellKey(i)) : Grid.Empty;
        }

        return ids;
    }

    /// <summary>A fresh load of the settings store (what the last save wrote).</summary>
    public Storage StoredRecord() => new(DataNames.GameName, SaveMode.Delayed, Game.Store, TimeProvider.System);

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ScreenOfCell(int index) => ScreenOf(CellContent.PlaceIn(Cells[index]));

    /// <summary>
    /// The pointer point at which a held shovel of cell <paramref name="from"/> lands on <paramref name="world"/>:
    /// the landing test follows the finger, so the finger goes on the point itself.
    /// </summary>
    public Vector2 DragTargetFor(int from, Vector3 world) => ScreenOf(world);

    /// <summary>The window pixel at the centre of an interface element.</summary>
    public Vector2 ScreenCentreOf(RectTransform rect)
    {
        UiSystem.For(Game.Host.Runtime).Layout();
        var canvas = rect.Canvas ?? throw new InvalidOperationException($"'{rect.GameObject.Name}' is on no canvas");
        var r = rect.LocalRect;
        return canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + (r.Z * 0.5f), r.Y + (r.W * 0.5f))));
    }

    /// <summary>The window pixels an interface element covers: its top left and bottom right corners.</summary>
    public (Vector2 Min, Vector2 Max) ScreenRectOf(RectTransform rect)
    {
        UiSystem.For(Game.Host.Runtime).Layout();
        var canvas = rect.Canvas ?? throw new InvalidOperationException($"'{rect.GameObject.Name}' is on no canvas");
        var r = rect.LocalRect;
        var a = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X, r.Y)));
        var b = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + r.Z, r.Y + r.W)));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The window pixel at the centre of a button.</summary>
    public Vector2 PointOf(Button button) => ScreenCentreOf(Rect(button));

    /// <summary>Clicks a button where it shows in the window and lets the game run on a little.</summary>
    public void Click(Button button)
    {
        Game.Host.Click(PointOf(button));
        Game.Host.Step();
    }

    public Vector2 BuyButtonPoint => ScreenCentreOf(Rect(Ui.MergeMenu.BuyShovelButton.Button!));

    public Vector2 DropButtonPoint => ScreenCentreOf(Rect(Ui.MergeMenu.DropShovelButton.Button!));

    /// <summary>The centre of the sell area's world volume.</summary>
    public Vector3 TrashCentre => Ui.MergeMenu.TrashZone!.Transform.Position;

    public void ClickBuy()
    {
        Game.Host.Click(BuyButtonPoint);
        Settle();
    }

    public void ClickDrop()
    {
        Game.Host.Click(DropButtonPoint);
        Game.Host.Step();
    }

    /// <summary>
    /// Presses TRY AGAIN on the verdict card of a lost dig once the level has been put back behind it, after the look at
    /// the card a player takes (a tap straight after another is part of its burst and ignored).
    /// </summary>
    public void TryAgain()
    {
        var card = Ui.FailVerdictMenu;
        Assert.True(card.GameObject.ActiveInHierarchy, "no verdict card is up");
        Game.Host.RunSeconds(0.5f);
        Game.Host.Click(PointOf(card.Button!));
        Game.Host.Step();
    }

    /// <summary>Drags the shovel of cell <paramref name="from"/> until it hangs over cell <paramref name="to"/>, then lets go.</summary>
    public void DragCell(int from, int to)
    {
        Game.Host.Drag(ScreenOfCell(from), DragTargetFor(from, CellContent.PlaceIn(Cells[to])));
        Settle();
    }

    public void DragToTrash(int from)
    {
        Game.Host.Drag(ScreenOfCell(from), DragTargetFor(from, TrashCentre));
        Settle();
    }

    /// <summary>Runs until every new shovel has appeared and every move has settled.</summary>
    public void Settle() => Game.Host.Step(40);

    /// <summary>The content stands in front of cell <paramref name="index"/> (to within float error of its move).</summary>
    public void AssertStandsIn(CellContent content, int index)
    {
        var expected = CellContent.PlaceIn(Cells[index]);
        Assert.True(Vector3.Distance(expected, content.Transform.Position) < 1e-3f, $"{content.GameObject.Name} stands at {content.Transform.Position}, not in front of cell {index} at {expected}");
    }

    /// <summary>Each cell's content names that cell, and no content is in two cells.</summary>
    public void AssertCellsAndContentsLinked()
    {
        var seen = new HashSet<CellContent>();
        for (var i = 0; i < Cells.Count; i++)
        {
            var cell = Cells[i];
            Assert.Equal(cell.CellContent is not null, cell.IsOccupied);
            if (cell.CellContent is { } content)
            {
                Assert.False(content.IsDestroyed, $"cell {i} holds a destroyed content");
                Assert.Same(cell, content.ParentCell);
                Assert.True(seen.Add(content), $"a content is in two cells (cell {i})");
            }
        }

        var shovels = Grid.Shovels;
        for (var i = 0; i < shovels.Count; i++)
        {
            var parent = shovels[i].ParentCell;
            Assert.True(parent is null || parent.CellContent == shovels[i], "a shovel names a cell that does not hold it");
        }
    }

    private static RectTransform Rect(Button button) =>
        button.GetComponent<RectTransform>() ?? throw new InvalidOperationException("a button without a rect");
}
