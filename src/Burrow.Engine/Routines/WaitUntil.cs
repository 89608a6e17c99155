namespace Burrow.Engine.Routines;

/// <summary>Yield to resume in the first frame (checked once per frame, from the next one) in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
