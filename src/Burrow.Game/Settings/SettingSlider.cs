using System.Globalization;
using System.Numerics;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Settings;

/// <summary>
/// A volume's slider: pressing or dragging along its track sets a share from 0 to 1 in steps of
/// <see cref="Step"/>, shown by the fill, the knob and the figure in per cent. It reports each new share while the
/// pointer moves and once more when it is let go, so that the choice is written down once a drag.
/// </summary>
public sealed class SettingSlider : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float Step = 0.05f;

    private static readonly string[] Percents = MakePercents();

    private RectTransform? _track;
    private Image? _fill;
    private RectTransform? _knob;
    private Label? _value;
    private int _shownSteps = -1;

    /// <summary>Raised with the new share while the pointer sets it.</summary>
    public event Action<float>? Moved;

    /// <summary>Raised when the pointer lets go of the slider.</summary>
    public event Action? Released;

    public float Value { get; private set; }

    /// <summary>Shows <paramref name="value"/> without reporting it.</summary>
    public void Show(float value)
    {
        var steps = (int)MathF.Round(Math.Clamp(value, 0f, 1f) / Step);
        Value = steps * Step;
        if (steps == _shownSteps || _track is null)
        {
            return;
        }

        _shownSteps = steps;
        _fill!.FillAmount = Value;
        _knob!.AnchoredPosition = new Vector2(Value * _track.SizeDelta.X, _knob.AnchoredPosition.Y);
        _value!.Text = Percents[(int)MathF.Round(Value * 100f)];
    }

    public void OnPointerDown(PointerEventData eventData) => SetFrom(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFrom(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => Released?.Invoke();

    internal void Author(RectTransform track, Image fill, RectTransform knob, Label value)
    {
        _track = track;
        _fill = fill;
        _knob = knob;
        _value = value;
    }

    private void SetFrom(Vector2 screen)
    {
        if (_track?.Canvas is not { } canvas)
        {
            return;
        }

        var local = _track.CanvasToLocal(canvas.ScreenToCanvas(screen));
        var rect = _track.LocalRect;
        var before = _shownSteps;
        Show((local.X - rect.X) / rect.Z);
        if (_shownSteps != before)
        {
            Moved?.Invoke(Value);
        }
    }

    private static string[] MakePercents()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
