namespace Burrow.Game.DailyDig;

/// <summary>One daily dig the player finished: its day ("yyyy-MM-dd"), the coins it earned and the frames it took (fewer wins a tie).</summary>
public sealed record DailyResult(string Day, long Score, int Frames)
{
    /// <summary>Whether this result ranks above <paramref name="other"/>: more coins, or as many in fewer frames.</summary>
    public bool Beats(DailyResult other) => Score != other.Score ? Score > other.Score : Frames < other.Frames;
}
