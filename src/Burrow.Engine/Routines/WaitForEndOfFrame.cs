namespace Burrow.Engine.Routines;

/// <summary>Yield to resume at the end of the current frame, after late callbacks and before destruction.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
