/*
 * Forwards reads, and writes of the time scale, to the clock of Runtime.Current, which is looked
 * up anew on each access, so the values follow whichever runtime is current.
 */
namespace Burrow.Engine.Timing;

/// <summary>The clock of the current runtime, for components and game code.</summary>
public static class Time
{
    private static Clock Clock => Runtime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static double Elapsed => Clock.Elapsed;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
