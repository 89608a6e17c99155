using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game;
using Burrow.Game.Board;
using Burrow.Game.Core;
using Burrow.Game.Persistence;
using Burrow.Game.UI;

namespace Burrow.Autoplay;

/// <summary>
/// What the bot sees of the game: the screens shown and the buttons a press would reach, each by the id its screen
/// declares (<see cref="UiId"/>) and with its window pixel, the board's cells with the numbers on their shovels, the
/// coin counter and the level number of the heads-up display. The numbers are read from the objects that show them
/// rather than from the drawn picture; that only makes reading faster.
/// </summary>
internal sealed class BotScreen
{
    private readonly Runtime _runtime;
    private readonly List<UiId> _ids = new();

    public BotScreen(Runtime runtime) => _runtime = runtime;

    public IGameFactory? Factory => AllServices.Container.Single<IGameFactory>();

    public Grid? Grid => Factory?.Grid;

    public UI? Ui => Factory?.UI;

    /// <summary>The coins the counter shows.</summary>
    public int Coins => Storage?.GetSoft() ?? 0;

    /// <summary>The level number the heads-up display shows.</summary>
    public int DisplayedLevel => Storage?.GetDisplayedLevelNumber() ?? 0;

    /// <summary>Name of the game's active state, for the bot's messages only: no decision reads it.</summary>
    public string State => _runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine.ActiveState?.GetType().Name ?? "none";

    /// <summary>
    /// Whether the dig is on: the shovels are falling and the goal is being judged. Read from the goal's judge rather
    /// than from the falling shovels on the screen, to decide faster.
    /// </summary>
    public bool Digging => Factory?.GoalChecker is { Enabled: true };

    private IStorage? Storage => AllServices.Container.Single<IStorage>();

    /// <summary>Whether the screen of id <paramref name="screenId"/> is shown: its root is active in the hierarchy.</summary>
    public bool Shows(string screenId)
    {
        _ids.Clear();
        _runtime.FindObjectsOfType(_ids);
        for (var i = 0; i < _ids.Count; i++)
        {
            if (_ids[i].Id == screenId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The window pixel of the button of id <paramref name="buttonId"/> when a press there reaches it, else null.</summary>
    public Vector2? ButtonPoint(string buttonId)
    {
        var buttons = PressableButtons();
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Id == buttonId)
            {
                return buttons[i].Point;
            }
        }

        return null;
    }

    /// <summary>The content id shown in each cell (the shovel's level number, a gift's look), 0 for an empty cell.</summary>
    public int[] Board()
    {
        var grid = Grid;
        if (grid is null)
        {
            return [];
        }

        var ids = new int[grid.Cells.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = grid.Cells[i].CellContent?.ID ?? Grid.Empty;
        }

        return ids;
    }

    /// <summary>The column of the shaft under each cell, numbered from the left: cells standing at one x share one.</summary>
    public int[] Columns()
    {
        var grid = Grid ?? throw new InvalidOperationException("no board on the screen");
        var xs = new List<float>();
        var columns = new int[grid.Cells.Count];
        for (var i = 0; i < columns.Length; i++)
        {
            var x = MathF.Round(grid.Cells[i].Transform.Position.X, 2);
            if (!xs.Contains(x))
            {
                xs.Add(x);
            }
        }

        xs.Sort();
        for (var i = 0; i < columns.Length; i++)
        {
            columns[i] = xs.IndexOf(MathF.Round(grid.Cells[i].Transform.Position.X, 2));
        }

        return columns;
    }

    /// <summary>
    /// The columns of the shaft (as <see cref="Columns"/> numbers them) that hold a chest of a chest goal, as the goal
    /// preview shows them; empty for a boss. Read from the chests' places rather than from the picture, to decide faster.
    /// </summary>
    public HashSet<int> ChestColumns()
    {
        var result = new HashSet<int>();
        if (Grid is not { } grid || Factory?.GoalChecker?.Goal is not Burrow.Game.Dig.ChestGoal goal)
        {
            return result;
        }

        var xs = new List<float>();
        for (var i = 0; i < grid.Cells.Count; i++)
        {
            var x = MathF.Round(grid.Cells[i].Transform.Position.X, 2);
            if (!xs.Contains(x))
            {
                xs.Add(x);
            }
        }

        xs.Sort();
        foreach (var chest in goal.Chests)
        {
            var nearest = 0;
            for (var c = 1; c < xs.Count; c++)
            {
                nearest = MathF.Abs(xs[c] - chest.Transform.Position.X) < MathF.Abs(xs[nearest] - chest.Transform.Position.X) ? c : nearest;
            }

            result.Add(nearest);
        }

        return result;
    }

    /// <summary>The chests a chest goal asks to hit, as its badge shows; 0 for a boss.</summary>
    public int ChestTarget => Factory?.GoalChecker?.Goal is Burrow.Game.Dig.ChestGoal goal ? goal.TargetCount : 0;

    /// <summary>
    /// Whether a press on cell <paramref name="index"/> reaches its content: no element of the interface covers it
    /// other than the content's own (a gift's face is a button).
    /// </summary>
    public bool Reachable(int index)
    {
        if (!UiSystem.For(_runtime).TryHit(CellPoint(index), out var hit) || hit is null)
        {
            return true;
        }

        var content = Grid?.Cells[index].CellContent?.Transform;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (t == content)
            {
                return true;
            }
        }

        return false;
    }

    public Vector2 CellPoint(int index)
    {
        var grid = Grid ?? throw new InvalidOperationException("no board on the screen");
        return WorldPoint(CellContent.PlaceIn(grid.Cells[index]));
    }

    /// <summary>Where to hold the pointer for a shovel lifted from cell <paramref name="from"/> to hang over cell <paramref name="to"/>: the held shovel sits under the finger on its plane brought forward.</summary>
    public Vector2 DragTarget(int from, int to)
    {
        var grid = Grid ?? throw new InvalidOperationException("no board on the screen");
        var target = CellContent.PlaceIn(grid.Cells[to]);
        return WorldPoint(new Vector3(target.X, target.Y, CellContent.PlaceIn(grid.Cells[from]).Z + MergebleObject.GrabZOffset));
    }

    /// <summary>Where to hold the pointer for a shovel lifted from cell <paramref name="from"/> to hang over the sell area.</summary>
    public Vector2? SellTarget(int from)
    {
        var grid = Grid ?? throw new InvalidOperationException("no board on the screen");
        if (Ui?.MergeMenu.TrashZone is not { } trash)
        {
            return null;
        }

        var target = trash.Transform.Position;
        return WorldPoint(new Vector3(target.X, target.Y, CellContent.PlaceIn(grid.Cells[from]).Z + MergebleObject.GrabZOffset));
    }

    /// <summary>The shovel level the buy button shows, 0 when it shows none.</summary>
    public int BuyLevel => int.TryParse(Ui?.MergeMenu.BuyShovelButton.GradeText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var level) ? level : 0;

    public Vector2 WorldPoint(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no camera");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The window pixel at the centre of a button, and whether a press there reaches it (it is shown, on top and not dimmed).</summary>
    private bool Pressable(Button? button, out Vector2 point)
    {
        point = default;
        if (button is null || !button.GameObject.ActiveInHierarchy || !button.IsInteractable() || button.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect)
        {
            return false;
        }

        var r = rect.LocalRect;
        point = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + (r.Z * 0.5f), r.Y + (r.W * 0.5f))));
        return UiSystem.For(_runtime).TryHit(point, out var hit) && hit == button.GameObject;
    }

    /// <summary>Every button with an id that a press would reach now, with its id and point, in scene order.</summary>
    public List<(string Id, Vector2 Point)> PressableButtons()
    {
        _ids.Clear();
        _runtime.FindObjectsOfType(_ids);
        var result = new List<(string, Vector2)>();
        for (var i = 0; i < _ids.Count; i++)
        {
            if (Pressable(_ids[i].GetComponent<Button>(), out var point))
            {
                result.Add((_ids[i].Id, point));
            }
        }

        return result;
    }
}
