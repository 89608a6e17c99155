using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.DailyDig;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>The panel's daily dig button: asks the program to leave the saved game for today's daily dig.</summary>
public class DailyDigButton : Behaviour
{
    private Button? _button;
    private ClickListener? _clickListener;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable() => (_clickListener ??= new ClickListener(OnClick)).Listen(_button);

    protected override void OnDisable() => _clickListener?.Stop();

    private void OnClick() => DailyDigLink.Of(Runtime).RequestStart();
}
