namespace Burrow.Game.StaticData;

/// <summary>
/// The hand's looping tap, in parts (0..1) of one loop: it shrinks by <see cref="PressRate"/> a loop until
/// <see cref="PressUntil"/>, grows back from <see cref="ReleaseFrom"/> by <see cref="ReleaseRate"/> until
/// <see cref="ReleaseUntil"/>, then rests at its full size.
/// </summary>
public class HandTapLayout
{
    /// <summary>Seconds of one loop.</summary>
    public required float Duration;

    public required float PressUntil;

    public required float PressRate;

    public required float ReleaseFrom;

    public required float ReleaseRate;

    public required float ReleaseUntil;

    /// <summary>The hand's scale at <paramref name="t"/> (0..1) of the loop.</summary>
    public float Scale(float t) => t < PressUntil ? 1f - (PressRate * t) : t < ReleaseUntil ? ReleaseFrom + (ReleaseRate * (t - PressUntil)) : 1f;

    public void Check(string file, string entry)
    {
        UiLayoutCheck.Positive(Duration, file, entry + "." + nameof(Duration));
        ContentCheck.Require(PressUntil > 0f && PressUntil < ReleaseUntil && ReleaseUntil <= 1f, file, entry + "." + nameof(PressUntil), "the press ends after 0, before the release ends (ReleaseUntil), and the release by the loop's end (1)");
        UiLayoutCheck.AtLeast(PressRate, 0f, file, entry + "." + nameof(PressRate));
        UiLayoutCheck.AtLeast(ReleaseRate, 0f, file, entry + "." + nameof(ReleaseRate));
        // The hand would jump where the press and the release disagree on its size.
        ContentCheck.Require(MathF.Abs(ReleaseFrom - (1f - (PressRate * PressUntil))) < 0.001f, file, entry + "." + nameof(ReleaseFrom), "the release starts at the size the press ends at (1 - PressRate × PressUntil)");
        ContentCheck.Require(MathF.Abs(ReleaseFrom + (ReleaseRate * (ReleaseUntil - PressUntil)) - 1f) < 0.001f, file, entry + "." + nameof(ReleaseRate), "the release ends at the hand's full size (ReleaseFrom + ReleaseRate × (ReleaseUntil - PressUntil) = 1)");
    }
}
