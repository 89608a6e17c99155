using Burrow.Game.UI.Kit;

namespace Burrow.Game.GoalPreview;

/// <summary>The goal preview of a boss level, shown while the camera looks at the boss.</summary>
public sealed class BossGoalScreen : ShrinkingScreen
{
    public void Show() => GameObject.SetActive(true);

    internal void Author(Authoring authoring) => AuthorShrink(authoring);

    /// <summary>The screen's authored panel and hide, each by name.</summary>
    internal new sealed class Authoring : ShrinkingScreen.Authoring
    {
    }
}
