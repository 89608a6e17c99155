using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.GoalPreview;

/// <summary>The goal preview of a chest level: the level number and the goal badge with the chests to hit.</summary>
public sealed class ChestGoalScreen : ShrinkingScreen
{
    private Label? _levelNumberText;
    private GoalPanel? _goalPanel;

    public string LevelNumberText => _levelNumberText?.Text ?? string.Empty;

    public GoalPanel? GoalPanel => _goalPanel;

    public void ShowWith(int targetChestCount, int levelNumber)
    {
        SetLevelNumber(levelNumber);
        _goalPanel?.SetCount(targetChestCount);
        GameObject.SetActive(true);
    }

    internal void Author(Authoring authoring)
    {
        _levelNumberText = authoring.LevelNumberText;
        _goalPanel = authoring.GoalPanel;
        AuthorShrink(authoring);
    }

    private void SetLevelNumber(int levelNumber)
    {
        if (_levelNumberText is not null)
        {
            _levelNumberText.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The screen's authored parts and hide, each by name.</summary>
    internal new sealed class Authoring : ShrinkingScreen.Authoring
    {
        public required Label LevelNumberText { get; init; }

        public required GoalPanel GoalPanel { get; init; }
    }
}
