namespace Burrow.Game.StaticData;

/// <summary>The hand pressing down for a drag: in <see cref="Duration"/> seconds it shrinks by <see cref="Depth"/> of its size, and holds.</summary>
public class HandHoldLayout
{
    public required float Duration;

    public required float Depth;

    /// <summary>The hand's scale at <paramref name="t"/> (0..1) of the press.</summary>
    public float Scale(float t) => 1f - (Depth * t);

    public void Check(string file, string entry)
    {
        UiLayoutCheck.Positive(Duration, file, entry + "." + nameof(Duration));
        ContentCheck.Require(Depth is >= 0f and < 1f, file, entry + "." + nameof(Depth), "must be a part of the hand's size from 0 to below 1");
    }
}
