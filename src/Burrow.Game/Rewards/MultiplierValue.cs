using System.Globalization;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;

namespace Burrow.Game.Rewards;

/// <summary>
/// One zone of the multiplier bar: its multiplier and its label, which grows while the cursor is inside and is set
/// back at once when the cursor leaves.
/// </summary>
public class MultiplierValue : Behaviour
{
    public const float EnteredLabelScale = 1.2f;
    public const float EnterScaleDuration = 0.5f;

    private int _value;
    private Label? _valueText;
    private RectTransform _rect = null!;
    private Tween _scale;

    public int Value => _value;

    /// <summary>The zone's extent on the bar, in the bar's local units.</summary>
    public RectTransform Rect => _rect;

    public Label? ValueText => _valueText;

    internal void OnCursorEnter()
    {
        if (_valueText is null)
        {
            return;
        }

        _scale.Kill();
        _scale = _valueText.Transform.DOScale(EnteredLabelScale, EnterScaleDuration).SetLink(this);
    }

    internal void OnCursorExit()
    {
        _scale.Kill();
        if (_valueText is not null)
        {
            _valueText.Transform.LocalScale = Vector3.One;
        }
    }

    internal void Author(MultiplierValueAuthoring authoring)
    {
        _value = authoring.Value;
        _valueText = authoring.ValueText;
        _rect = authoring.Rect;
        _valueText.Text = "x" + _value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable() => OnCursorExit();
}
