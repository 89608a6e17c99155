using System.Globalization;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;
using Burrow.Game.GoalPreview;

namespace Burrow.Game.UI;

/// <summary>The heads-up display of a level: level number, coins and the goal badge; it fades in when shown.</summary>
public class PlayMenu : MenuBase
{
    private CanvasGroup? _canvasGroup;
    private GoalPanel? _goalPanel;
    private SoftPanel? _softPanel;
    private Label? _levelNumberText;
    private float _appearDuration = 0.5f;
    private Tween _sequence;

    public GoalPanel? GoalPanel => _goalPanel;

    public SoftPanel? SoftPanel => _softPanel;

    public float AppearDuration
    {
        get => _appearDuration;
        set => _appearDuration = value;
    }

    public override void Show()
    {
        base.Show();
        if (_canvasGroup is null)
        {
            return;
        }

        _canvasGroup.Alpha = 0f;
        _sequence.Kill();
        _sequence = _canvasGroup.DOFade(1f, _appearDuration);
    }

    public void SetLevelNumberText(int levelNumber)
    {
        if (_levelNumberText is not null)
        {
            _levelNumberText.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    internal void Bind(CanvasGroup canvasGroup, GoalPanel goalPanel, SoftPanel softPanel, Label levelNumberText)
    {
        _canvasGroup = canvasGroup;
        _goalPanel = goalPanel;
        _softPanel = softPanel;
        _levelNumberText = levelNumberText;
    }
}
