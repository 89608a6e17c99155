namespace Burrow.Game.StaticData;

/// <summary>
/// The names the static data may use that the slices define in code, so that the static data's check can hold the
/// tables to them without knowing the slices.
/// </summary>
public interface IContentNames
{
    /// <summary>The goal icons a goal may name, for a message that lists them.</summary>
    string GoalIcons { get; }

    bool IsSurfacePattern(string name);

    bool IsGoalIcon(string name);
}
