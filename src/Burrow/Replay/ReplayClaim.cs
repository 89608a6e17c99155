namespace Burrow.Replay;

/// <summary>
/// The result a replay says its run reached: how many frames it ran and whether the run was closed after them (its
/// quit step ran) or the recording was cut there, the score (the coins its digs earned), and the SHA-256 of the saved
/// record and of the report the run ended with.
/// </summary>
public sealed record ReplayClaim(int Frames, bool EndedByQuit, long Score, string RecordHash, string ReportHash);
