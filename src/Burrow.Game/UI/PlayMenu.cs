using System.Globalization;
using Burrow.Engine.UI;
using Burrow.Game.GoalPreview;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>The heads-up display of a level: level number, coins and the goal badge; it fades in when shown.</summary>
public class PlayMenu : MenuBase
{
    private CanvasGroup? _canvasGroup;
    private GoalPanel? _goalPanel;
    private SoftPanel? _softPanel;
    private Label? _levelNumberText;
    private float _appearDuration = 0.5f;

    public GoalPanel? GoalPanel => _goalPanel;

    public SoftPanel? SoftPanel => _softPanel;

    /// <summary>
    /// Read when Show starts its fade, so a new value applies from the next Show and leaves a
    /// running fade alone.
    /// </summary>
    public float AppearDuration
    {
        get => _appearDuration;
        set => _appearDuration = value;
    }

    public override void Show()
    {
        base.Show();
        FadeIn(_canvasGroup, _appearDuration);
    }

    public void SetLevelNumberText(int levelNumber)
    {
        if (_levelNumberText is not null)
        {
            _levelNumberText.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    internal void Author(Authoring authoring)
    {
        _canvasGroup = authoring.CanvasGroup;
        _goalPanel = authoring.GoalPanel;
        _softPanel = authoring.SoftPanel;
        _levelNumberText = authoring.LevelNumberText;
    }

    /// <summary>The bar's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>Shows and hides the whole bar.</summary>
        public required CanvasGroup CanvasGroup { get; init; }

        public required GoalPanel GoalPanel { get; init; }

        /// <summary>The coin counter.</summary>
        public required SoftPanel SoftPanel { get; init; }

        public required Label LevelNumberText { get; init; }
    }
}
