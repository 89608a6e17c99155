using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Game.Audio;

/// <summary>
/// The double-speed switch of the run: its button toggles the game time scale between 1 and 2 and its label turns red
/// at double speed. The game sets normal speed back when a level starts, finishes or fails.
/// </summary>
public class ChangeSpeedGame : Singleton<ChangeSpeedGame>
{
    private static readonly Color NormalLabel = new(1f, 1f, 1f, 1f);
    private static readonly Color DoubleLabel = new(1f, 0f, 0f, 1f);

    private Button? _changeSpeedButton;
    private bool _x2Speed;
    private Action? _onClick;

    public bool X2Speed => _x2Speed;

    public Button? ChangeSpeedButton => _changeSpeedButton;

    public void ChangeSpeed(bool x2)
    {
        _x2Speed = x2;
        Runtime.Clock.TimeScale = x2 ? 2f : 1f;
        var label = _changeSpeedButton?.GetComponentInChildren<Label>(includeInactive: true);
        if (label is not null)
        {
            label.Color = x2 ? DoubleLabel : NormalLabel;
        }
    }

    public void ShowSpeedButton() => _changeSpeedButton?.GameObject.SetActive(true);

    public void HideSpeedButton() => _changeSpeedButton?.GameObject.SetActive(false);

    internal void Bind(Button changeSpeedButton) => _changeSpeedButton = changeSpeedButton;

    protected override void Start()
    {
        ChangeSpeed(false);
        _onClick = Toggle;
        _changeSpeedButton?.OnClick.AddListener(_onClick);
    }

    private void Toggle() => ChangeSpeed(!_x2Speed);
}
