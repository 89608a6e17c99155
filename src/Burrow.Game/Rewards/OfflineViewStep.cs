namespace Burrow.Game.Rewards;

/// <summary>What the offline-reward view shows for an elapsed time: the countdown, the multiplier label and the button.</summary>
public readonly record struct OfflineViewStep(TimeSpan Remaining, string MultiplierText, bool? ButtonEnabled)
{
    /// <summary>The label for each number of shovels the piggy bank holds, from none to the full four.</summary>
    private static readonly string[] Labels = ["X0", "X1", "X2", "X3", "X4"];

    /// <summary>
    /// What the piggy bank holds and what comes next, as the offline-reward screen grants it: the label is "X" and
    /// the number of shovels its next button gives now, the countdown runs to the next of them (every three hours, a
    /// step counting once the time is strictly past it), and zero once the full four are in. The button opens the
    /// screen, with its advertisement for the full set, from three minutes on; past twelve hours it is left as it was
    /// (null).
    /// </summary>
    public static OfflineViewStep For(TimeSpan elapsed)
    {
        var held = 0;
        while (held < OfflineTime.FullCount && elapsed > OfflineTime.Step * (held + 1))
        {
            held++;
        }

        var remaining = held < OfflineTime.FullCount ? (OfflineTime.Step * (held + 1)) - elapsed : TimeSpan.Zero;
        bool? enabled = held == OfflineTime.FullCount ? null : elapsed >= OfflineTime.ViewFirstStep;
        return new OfflineViewStep(remaining, Labels[held], enabled);
    }
}
