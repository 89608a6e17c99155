using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Input;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Leaderboard;

namespace Burrow.Game.Keyboard;

/// <summary>
/// The game played by the keys (and the gamepad, which the host reads as the same actions): Esc opens the settings
/// or closes the open panel, M switches the music; over a screen of <see cref="KeyboardLook.Screens"/> the arrows move
/// the focus through its buttons and Enter presses the focused one; on the merge screen B buys, Space or D drops, S
/// sells the selected shovel, the arrows move the selection over the board and Enter picks a shovel up and puts it
/// down (a merge, a swap or a move), or taps the gift in the selected cell. A button is pressed only where a pointer could press it now: when it is
/// interactable and nothing lies over its middle. The focus ring shows what the keys act on once a key was used, and
/// goes when the pointer is pressed. One object a run, over every level's interface.
/// </summary>
public sealed class KeyboardPlay : Behaviour
{
    private readonly List<UiId> _ids = new();
    private IGameFactory _factory = null!;
    private KeyboardLook? _look;
    private PlayerActions? _actions;
    private FocusRing? _ring;
    private SettingsPanel? _settings;
    private int _cell = -1;
    private MergebleObject? _held;
    private KeyboardScreen? _screen;
    private int _button;
    private bool _ringWanted;
    private bool _pointerWasDown;
    private long _idsFrame = -1;

    /// <summary>The board cell the keys act on, or -1 before they acted on one.</summary>
    public int SelectedCell => _cell;

    public MergebleObject? Held => _held is { IsPressed: true, IsDestroyed: false } ? _held : null;

    public FocusRing? Ring => _ring;

    public static KeyboardPlay Create(Runtime runtime, IGameFactory factory)
    {
        var go = new GameObject(runtime, "KeyboardPlay");
        go.AddComponent<DontDestroy>();
        var look = KeyboardLook.Read(ContentFiles.Default);
        var play = go.AddComponent<KeyboardPlay>();
        play._factory = factory;
        play._look = look;
        play._ring = FocusRing.Build(go, look);
        return play;
    }

    protected override void Awake() => _actions = PlayerActions.Of(Runtime);

    protected override void Update()
    {
        var pointerDown = Runtime.Pointer.IsDown;
        if (pointerDown && !_pointerWasDown)
        {
            _ringWanted = false;
        }

        _pointerWasDown = pointerDown;
        if (_held is not null && Held is null)
        {
            _held = null;
        }

        if (_actions is { Any: true })
        {
            _ringWanted = true;
            Act(_actions);
        }

        ShowRing();
    }

    private static int Direction(PlayerActions actions, PlayerAction back, PlayerAction forth) =>
        (actions.WasPressed(forth) ? 1 : 0) - (actions.WasPressed(back) ? 1 : 0);

    private void Act(PlayerActions actions)
    {
        var settings = Settings();
        if (settings is { IsOpen: true })
        {
            if (actions.WasPressed(PlayerAction.Back))
            {
                settings.Close();
                return;
            }

            settings.MoveFocus(Direction(actions, PlayerAction.Up, PlayerAction.Down));
            var step = Direction(actions, PlayerAction.Left, PlayerAction.Right);
            if (step != 0)
            {
                settings.Adjust(step);
            }

            if (actions.WasPressed(PlayerAction.Confirm))
            {
                settings.Press();
            }

            if (actions.WasPressed(PlayerAction.Music))
            {
                Ui()?.AudioButton.OnClicked();
            }

            return;
        }

        if (actions.WasPressed(PlayerAction.Music))
        {
            Ui()?.AudioButton.OnClicked();
        }

        if (actions.WasPressed(PlayerAction.Back))
        {
            if (Declared(LeaderboardBuilder.ScreenId) is { ActiveInHierarchy: true } && Declared(LeaderboardBuilder.CloseId)?.GetComponent<Button>() is { } close)
            {
                close.OnClick.Invoke();
            }
            else
            {
                settings?.Open();
            }

            return;
        }

        var screen = ShownScreen();
        if (screen is not null)
        {
            ActOnScreen(actions, screen);
            return;
        }

        _screen = null;
        ActOnBoard(actions);
    }

    private void ActOnScreen(PlayerActions actions, KeyboardScreen screen)
    {
        if (screen != _screen)
        {
            _screen = screen;
            _button = FirstPressable(screen, 0, 1);
        }

        var step = Direction(actions, PlayerAction.Left, PlayerAction.Right) + Direction(actions, PlayerAction.Up, PlayerAction.Down);
        if (step != 0)
        {
            _button = FirstPressable(screen, _button + step, step);
        }

        if (actions.WasPressed(PlayerAction.Confirm) && ButtonOf(screen.Buttons[_button]) is { } button && Pressable(button))
        {
            button.OnClick.Invoke();
        }
    }

    private void ActOnBoard(PlayerActions actions)
    {
        var ui = Ui();
        var grid = Grid();
        if (ui is null || grid is null)
        {
            return;
        }

        var menu = ui.MergeMenu;
        if (actions.WasPressed(PlayerAction.Buy) && menu.BuyShovelButton.Button is { } buy && Pressable(buy))
        {
            buy.OnClick.Invoke();
        }

        if (actions.WasPressed(PlayerAction.Drop) && menu.DropShovelButton.Button is { } drop && Pressable(drop))
        {
            if (Held is { } held)
            {
                held.PutDownByKeys(held.ParentCell!);
            }

            drop.OnClick.Invoke();
            return;
        }

        var cells = grid.Cells;
        if (_cell < 0 || _cell >= cells.Count || !cells[_cell].IsActiveAndEnabled)
        {
            _cell = FirstCell(cells);
        }

        var across = Direction(actions, PlayerAction.Left, PlayerAction.Right);
        var down = Direction(actions, PlayerAction.Up, PlayerAction.Down);
        if (across != 0 || down != 0)
        {
            _cell = Neighbour(cells, _cell, across, down);
            if (_cell >= 0)
            {
                Held?.CarryByKeys(cells[_cell]);
            }
        }

        if (_cell < 0)
        {
            return;
        }

        if (actions.WasPressed(PlayerAction.Sell) && (Held ?? cells[_cell].CellContent as MergebleObject) is { } sold && menu.TrashZone is { } trash)
        {
            trash.Sell(sold);
            _held = null;
            return;
        }

        if (actions.WasPressed(PlayerAction.Confirm))
        {
            if (Held is { } held)
            {
                held.PutDownByKeys(cells[_cell]);
                _held = null;
            }
            else if (cells[_cell].CellContent is MergebleObject shovel)
            {
                if (shovel.PickUpByKeys())
                {
                    _held = shovel;
                }
            }
            else if (cells[_cell].CellContent is { } content)
            {
                Tap(cells[_cell], content);
            }
        }
    }

    /// <summary>Taps a gift on the board where it shows, as a pointer would: only when a press there would reach its button.</summary>
    private void Tap(GridCell cell, CellContent content)
    {
        if (content.GetComponentInChildren<Button>() is not { } button || !button.IsInteractable() || Camera.Main is not { } camera)
        {
            return;
        }

        var at = camera.WorldToScreenPoint(CellContent.PlaceIn(cell));
        if (Runtime.EventSystem.Pick(new Vector2(at.X, at.Y)) == button.GameObject)
        {
            button.OnClick.Invoke();
        }
    }

    private static int FirstCell(IReadOnlyList<GridCell> cells)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].IsActiveAndEnabled)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The nearest cell from <paramref name="from"/> in the direction of the arrows, as the board stands on screen; itself when none lies that way.</summary>
    private static int Neighbour(IReadOnlyList<GridCell> cells, int from, int across, int down)
    {
        if (from < 0)
        {
            return from;
        }

        var at = cells[from].Transform.Position;
        var way = new Vector2(across, -down);
        var best = from;
        var bestScore = float.MaxValue;
        for (var i = 0; i < cells.Count; i++)
        {
            if (i == from || !cells[i].IsActiveAndEnabled)
            {
                continue;
            }

            var d = cells[i].Transform.Position - at;
            var offset = new Vector2(d.X, d.Y);
            var along = Vector2.Dot(offset, way);
            if (along <= 0.01f)
            {
                continue;
            }

            var aside = MathF.Abs((offset.X * way.Y) - (offset.Y * way.X));
            var score = along + (aside * 3f);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    private void ShowRing()
    {
        if (_ring is null)
        {
            return;
        }

        if (!_ringWanted || !RingTarget(out var min, out var max))
        {
            if (_ring.IsShown)
            {
                _ring.Hide();
            }

            return;
        }

        _ring.Show(min, max, Held is not null);
    }

    private bool RingTarget(out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        if (Settings() is { IsOpen: true } settings)
        {
            return ScreenRect(settings.FocusedRect, out min, out max);
        }

        // A screen that comes up takes the ring to its main button, before any key is pressed on it.
        var screen = ShownScreen();
        if (screen != _screen)
        {
            _screen = screen;
            _button = screen is null ? 0 : FirstPressable(screen, 0, 1);
        }

        if (screen is not null)
        {
            return ButtonOf(screen.Buttons[_button]) is { } button && ScreenRect(button.GetComponent<RectTransform>()!, out min, out max);
        }

        var grid = Grid();
        var camera = Camera.Main;
        if (grid is null || camera is null || _cell < 0 || _cell >= grid.Cells.Count || !grid.Cells[_cell].IsActiveAndEnabled || !grid.IsActiveAndEnabled)
        {
            return false;
        }

        var cell = grid.Cells[_cell];
        var size = cell.Collider is BoxCollider box ? new Vector2(box.Size.X, box.Size.Y) : Vector2.One;
        var centre = cell.Transform.Position;
        var a = camera.WorldToScreenPoint(centre - new Vector3(size * 0.5f, 0f));
        var b = camera.WorldToScreenPoint(centre + new Vector3(size * 0.5f, 0f));
        min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        return true;
    }

    /// <summary>The window pixels of <paramref name="rect"/>: the bounds of its corners.</summary>
    private static bool ScreenRect(RectTransform rect, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        if (rect.Canvas is not { } canvas)
        {
            return false;
        }

        var r = rect.LocalRect;
        for (var corner = 0; corner < 4; corner++)
        {
            var screen = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + ((corner & 1) * r.Z), r.Y + ((corner >> 1) * r.W))));
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }

        return true;
    }

    /// <summary>Whether a pointer could press <paramref name="button"/> now: it is interactable and nothing lies over its middle.</summary>
    private bool Pressable(Button button)
    {
        if (!button.IsInteractable() || button.GetComponent<RectTransform>() is not { } rect || !ScreenRect(rect, out var min, out var max))
        {
            return false;
        }

        return UiSystem.For(Runtime).TryHit((min + max) * 0.5f, out var target) && target == button.GameObject;
    }

    /// <summary>The first screen of the table that is shown with a button a pointer could press.</summary>
    private KeyboardScreen? ShownScreen()
    {
        var screens = _look!.Screens;
        for (var i = 0; i < screens.Length; i++)
        {
            if (Declared(screens[i].Screen) is not { ActiveInHierarchy: true })
            {
                continue;
            }

            for (var b = 0; b < screens[i].Buttons.Length; b++)
            {
                if (ButtonOf(screens[i].Buttons[b]) is { } button && Pressable(button))
                {
                    return screens[i];
                }
            }
        }

        return null;
    }

    /// <summary>From <paramref name="start"/> on, going <paramref name="step"/> at a time round the screen's buttons, the first a pointer could press (else the start).</summary>
    private int FirstPressable(KeyboardScreen screen, int start, int step)
    {
        var count = screen.Buttons.Length;
        var way = Math.Sign(step) == 0 ? 1 : Math.Sign(step);
        for (var n = 0; n < count; n++)
        {
            var i = ((((start + (n * way)) % count) + count) % count);
            if (ButtonOf(screen.Buttons[i]) is { } button && Pressable(button))
            {
                return i;
            }
        }

        return ((start % count) + count) % count;
    }

    private Button? ButtonOf(string id) => Declared(id)?.GetComponent<Button>();

    /// <summary>The live object that declares <paramref name="id"/>; the objects are looked through once a frame, and only while the keys are in use.</summary>
    private GameObject? Declared(string id)
    {
        if (_idsFrame != Runtime.Clock.FrameCount)
        {
            _idsFrame = Runtime.Clock.FrameCount;
            _ids.Clear();
            Runtime.FindObjectsOfType(_ids, includeInactive: true);
        }

        for (var i = 0; i < _ids.Count; i++)
        {
            if (_ids[i].Id == id && !_ids[i].IsDestroyed)
            {
                return _ids[i].GameObject;
            }
        }

        return null;
    }

    private SettingsPanel? Settings()
    {
        if (_settings is null || _settings.IsDestroyed)
        {
            _settings = Runtime.FindObjectOfType<SettingsPanel>(includeInactive: true);
        }

        return _settings;
    }

    private Game.UI.UI? Ui() => _factory.UI is { IsDestroyed: false } ui ? ui : null;

    private Grid? Grid() => _factory.Grid is { IsDestroyed: false } grid ? grid : null;
}
