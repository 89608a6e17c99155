using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>The dig's surface patterns and goal icons, as the static data's check holds the tables to them.</summary>
public sealed class DigContentNames : IContentNames
{
    public string GoalIcons => $"{Dig.GoalIcons.Chest} or {Dig.GoalIcons.Boss}";

    public bool IsSurfacePattern(string name) => BlockPatterns.ForName(name) is not null;

    public bool IsGoalIcon(string name) => Dig.GoalIcons.ForName(name) is not null;
}
