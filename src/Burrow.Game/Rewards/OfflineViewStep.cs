namespace Burrow.Game.Rewards;

/// <summary>What the offline-reward view shows for an elapsed time: the countdown, the multiplier label and the button.</summary>
public readonly record struct OfflineViewStep(TimeSpan Remaining, string MultiplierText, bool? ButtonEnabled)
{
    /// <summary>
    /// The first row whose bound the elapsed time is strictly below; past twelve hours the countdown is zero, the label
    /// "X4" and the button is left as it was (null).
    /// </summary>
    public static OfflineViewStep For(TimeSpan elapsed)
    {
        if (elapsed < OfflineTime.ViewFirstStep)
        {
            return new OfflineViewStep(OfflineTime.ViewFirstStep - elapsed, "X1", false);
        }

        if (elapsed < TimeSpan.FromHours(6))
        {
            return new OfflineViewStep(TimeSpan.FromHours(6) - elapsed, "X2", true);
        }

        if (elapsed < TimeSpan.FromHours(9))
        {
            return new OfflineViewStep(TimeSpan.FromHours(9) - elapsed, "X3", true);
        }

        if (elapsed < TimeSpan.FromHours(12))
        {
            return new OfflineViewStep(TimeSpan.FromHours(12) - elapsed, "X4", true);
        }

        return new OfflineViewStep(TimeSpan.Zero, "X4", null);
    }
}
