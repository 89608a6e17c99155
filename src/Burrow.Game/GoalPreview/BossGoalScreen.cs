using Burrow.Engine.Objects;
using Burrow.Game.UI;

namespace Burrow.Game.GoalPreview;

/// <summary>The goal preview of a boss level, shown while the camera looks at the boss.</summary>
public sealed class BossGoalScreen : ShrinkingScreen
{
    public void Show() => GameObject.SetActive(true);

    internal void Author(Authoring authoring) => AuthorShrink(authoring.Panel, authoring.ScaleCurve, authoring.HideDuration);

    /// <summary>The screen's authored parts.</summary>
    internal sealed class Authoring
    {
        public required Transform Panel { get; init; }

        public required Func<float, float> ScaleCurve { get; init; }

        public float HideDuration { get; init; } = 0.4f;
    }
}
