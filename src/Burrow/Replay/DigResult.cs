namespace Burrow.Replay;

/// <summary>One dig of a run: the frames of its drop and of its verdict, the level it was dug on, won or lost, and the coins its blocks paid.</summary>
public readonly record struct DigResult(int DropFrame, int VerdictFrame, int Level, bool Won, int Coins);
