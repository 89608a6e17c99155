using Burrow.Engine;
using Burrow.Engine.Audio;

namespace Burrow.Game.Rewards;

/// <summary>
/// The rewarded-advertisement request as every reward flow makes it: offer only while an advertisement is ready,
/// check again on the press, and grant once when the advertisement has run its course.
/// </summary>
public static class RewardedAd
{
    /// <summary>Whether an advertisement is ready now. The game has no advertisement service yet, so none ever is.</summary>
    public static bool CanShowReward => false;

    /// <summary>Asks for an advertisement under <paramref name="placement"/>; false (and nothing asked) when none is ready.</summary>
    public static bool Request(string placement, Action onCompleted)
    {
        ArgumentException.ThrowIfNullOrEmpty(placement);
        ArgumentNullException.ThrowIfNull(onCompleted);
        return false;
    }

    /// <summary>Puts game time (at <paramref name="timeScale"/>) and sound back after an advertisement.</summary>
    public static void UnPause(float timeScale = 1f)
    {
        var runtime = Runtime.Current;
        runtime.Clock.TimeScale = timeScale;
        var audio = AudioSystem.For(runtime);
        audio.Paused = false;
        audio.MasterVolume = 1f;
    }
}
