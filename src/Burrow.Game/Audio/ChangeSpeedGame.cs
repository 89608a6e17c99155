using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Game.Audio;

/// <summary>
/// The double-speed switch of the run: its button toggles the game time scale between 1 and 2 and its label turns red
/// at double speed. The game sets normal speed back when a level starts, finishes or fails. The time scale is the one
/// truth: the switch shows whatever the clock runs at, also when another part of the game set it (the offline
/// reward's double speed, the normal speed after an advertisement); a frozen game keeps the label it had.
/// </summary>
public class ChangeSpeedGame : Singleton<ChangeSpeedGame>
{
    private static readonly Color NormalLabel = new(1f, 1f, 1f, 1f);
    private static readonly Color DoubleLabel = new(1f, 0f, 0f, 1f);

    private Button? _changeSpeedButton;
    private Label? _label;
    private bool _x2Speed;
    private bool _shown;

    public bool X2Speed => _x2Speed;

    public Button? ChangeSpeedButton => _changeSpeedButton;

    public void ChangeSpeed(bool x2)
    {
        Runtime.Clock.TimeScale = x2 ? 2f : 1f;
        ShowClockSpeed();
    }

    public void ShowSpeedButton() => _changeSpeedButton?.GameObject.SetActive(true);

    public void HideSpeedButton() => _changeSpeedButton?.GameObject.SetActive(false);

    internal void Bind(Button changeSpeedButton)
    {
        _changeSpeedButton = changeSpeedButton;
        _label = changeSpeedButton.GetComponentInChildren<Label>(includeInactive: true);
    }

    protected override void Start()
    {
        ChangeSpeed(false);
        _changeSpeedButton?.OnClick.AddListener(Toggle);
    }

    protected override void Update() => ShowClockSpeed();

    private void Toggle() => ChangeSpeed(!_x2Speed);

    private void ShowClockSpeed()
    {
        var scale = Runtime.Clock.TimeScale;
        if (scale <= 0f)
        {
            return;
        }

        var x2 = scale > 1f;
        if (_shown && x2 == _x2Speed)
        {
            return;
        }

        _shown = true;
        _x2Speed = x2;
        if (_label is not null)
        {
            _label.Color = x2 ? DoubleLabel : NormalLabel;
        }
    }
}
