using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.Keyboard;

/// <summary>
/// The ring round what the keys act on: four bars on a canvas of its own over every screen, placed round a rectangle
/// of window pixels. It takes no press.
/// </summary>
public sealed class FocusRing : Behaviour
{
    /// <summary>Over every screen and the settings (26), under the tutorial's hand (30).</summary>
    public const int SortOrder = 29;

    private readonly Image[] _bars = new Image[4];
    private Canvas? _canvas;
    private float _width;
    private float _margin;
    private Color _colour;
    private Color _heldColour;

    public bool IsShown => _bars[0] is { } bar && bar.GameObject.ActiveSelf;

    /// <summary>The window pixels the ring stands round now (top-left corner and size), while it is shown.</summary>
    public Vector4 Ringed { get; private set; }

    public bool ShowsHeld { get; private set; }

    public static FocusRing Build(GameObject parent, KeyboardLook look)
    {
        var go = parent.CreateChild("FocusRing");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        go.AddComponent<CanvasScaler>();
        var ring = go.AddComponent<FocusRing>();
        ring._canvas = canvas;
        ring._width = look.Width;
        ring._margin = look.Margin;
        ring._colour = Color.FromHex(look.Colour);
        ring._heldColour = Color.FromHex(look.HeldColour);
        for (var i = 0; i < ring._bars.Length; i++)
        {
            var bar = Icon(go, "Bar", null, Vector2.Zero, Vector2.Zero, Vector2.One, ring._colour);
            bar.RaycastTarget = false;
            ring._bars[i] = bar;
        }

        ring.Hide();
        return ring;
    }

    /// <summary>Rings the window pixels from <paramref name="min"/> (top left) to <paramref name="max"/>.</summary>
    public void Show(Vector2 min, Vector2 max, bool held)
    {
        if (_canvas is null)
        {
            return;
        }

        Ringed = new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        ShowsHeld = held;
        var low = _canvas.ScreenToCanvas(new Vector2(min.X, max.Y)) - new Vector2(_margin);
        var high = _canvas.ScreenToCanvas(new Vector2(max.X, min.Y)) + new Vector2(_margin);
        var size = high - low;
        var middle = (low + high) * 0.5f;
        Place(_bars[0], new Vector2(middle.X, high.Y - (_width * 0.5f)), new Vector2(size.X, _width), held);
        Place(_bars[1], new Vector2(middle.X, low.Y + (_width * 0.5f)), new Vector2(size.X, _width), held);
        Place(_bars[2], new Vector2(low.X + (_width * 0.5f), middle.Y), new Vector2(_width, size.Y), held);
        Place(_bars[3], new Vector2(high.X - (_width * 0.5f), middle.Y), new Vector2(_width, size.Y), held);
    }

    public void Hide()
    {
        for (var i = 0; i < _bars.Length; i++)
        {
            _bars[i]?.GameObject.SetActive(false);
        }
    }

    private void Place(Image bar, Vector2 at, Vector2 size, bool held)
    {
        var rect = bar.RectTransform;
        if (rect.AnchoredPosition != at)
        {
            rect.AnchoredPosition = at;
        }

        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }

        var colour = held ? _heldColour : _colour;
        if (bar.Color != colour)
        {
            bar.Color = colour;
        }

        if (!bar.GameObject.ActiveSelf)
        {
            bar.GameObject.SetActive(true);
        }
    }
}
