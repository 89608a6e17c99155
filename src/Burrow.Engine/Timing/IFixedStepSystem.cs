namespace Burrow.Engine.Timing;

/// <summary>An engine facility advanced once per physics step, after the every-step callbacks.</summary>
public interface IFixedStepSystem
{
    void Step(float deltaTime);
}
