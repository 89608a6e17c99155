namespace Burrow.Leaderboard.Verification;

public enum ReplayFault
{
    /// <summary>Not a replay: a bad header, a broken checksum, a truncated or out-of-bounds body.</summary>
    Unreadable,

    /// <summary>Recorded with other content than the service plays.</summary>
    OtherContentVersion,

    /// <summary>Not a play of the day's challenge (another level, board or seed).</summary>
    OtherChallenge,

    /// <summary>The score, frames or record hash it claims are not what playing it gives.</summary>
    ForgedResult,

    /// <summary>Longer than the frame cap, or its play passed the deadline.</summary>
    TooLong,
}
