namespace Burrow.Replay;

/// <summary>
/// What playing a replay gave: the frames played, the score (the coins its digs earned), the digs themselves (their
/// drop and verdict frames, for ties), the saved record it ended in and its hash, the report and its hash, and
/// whether all of it is what the replay claims.
/// </summary>
public sealed record ReplayOutcome(int Frames, long Score, IReadOnlyList<DigResult> Digs, byte[] FinalRecord, string RecordHash, string Report, string ReportHash, bool MatchesClaim)
{
    /// <summary>The line a replay run prints at its end: "replay: score S, frames N, record HASH, report HASH" and whether it matched.</summary>
    public string Line => $"replay: score {Score}, frames {Frames}, record {RecordHash}, report {ReportHash}, {(MatchesClaim ? "as recorded" : "NOT as recorded")}";
}
