namespace Burrow.Game.StaticData;

/// <summary>
/// The goal preview shown as a level starts: the chest screen (level, chests to open) and the boss screen, how the
/// preview fades in and out, and how a screen shrinks away (a little swell first, then down to nothing).
/// </summary>
public class GoalPreviewLayout
{
    public const string DataPath = "UI/GoalPreview";

    public required ChestGoalLayout Chest;

    public required BossGoalLayout Boss;

    /// <summary>Seconds the preview takes to fade in, and to fade out.</summary>
    public required float AppearDuration;

    public required float DisappearDuration;

    /// <summary>Seconds a screen takes to shrink away.</summary>
    public required float HideDuration;

    /// <summary>The scale the shrinking screen swells to first, and the part of the shrink that swell takes (0..1).</summary>
    public required float HideSwell;

    public required float HideSwellAt;

    /// <summary>The screen's scale at <paramref name="t"/> (0..1) of its shrink: up to the swell, then down to nothing.</summary>
    public float HideScale(float t) => t < HideSwellAt
        ? 1f + ((HideSwell - 1f) * t / HideSwellAt)
        : HideSwell * (1f - ((t - HideSwellAt) / (1f - HideSwellAt)));

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static GoalPreviewLayout Read(ContentFiles files)
    {
        var layout = files.Read<GoalPreviewLayout>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        UiLayoutCheck.Table(file, layout, Skin.Read(files));
        UiLayoutCheck.AtLeast(layout.AppearDuration, 0f, file, nameof(AppearDuration));
        UiLayoutCheck.AtLeast(layout.DisappearDuration, 0f, file, nameof(DisappearDuration));
        UiLayoutCheck.AtLeast(layout.HideDuration, 0f, file, nameof(HideDuration));
        UiLayoutCheck.Seconds(layout.AppearDuration, file, nameof(AppearDuration));
        UiLayoutCheck.Seconds(layout.DisappearDuration, file, nameof(DisappearDuration));
        UiLayoutCheck.Seconds(layout.HideDuration, file, nameof(HideDuration));
        UiLayoutCheck.AtLeast(layout.HideSwell, 1f, file, nameof(HideSwell));
        ContentCheck.Require(layout.HideSwellAt is > 0f and < 1f, file, nameof(HideSwellAt), "must be a part of the shrink above 0 and below 1");
        return layout;
    }
}
