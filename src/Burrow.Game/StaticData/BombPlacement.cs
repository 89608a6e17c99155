namespace Burrow.Game.StaticData;

/// <summary>A bomb in an empty cell of a layout; its blast sweeps along its row towards the column <see cref="TargetColumn"/>.</summary>
public class BombPlacement
{
    public int Row;

    public int Column;

    public int TargetColumn;

    /// <summary>Largest step along x per frame, in world units.</summary>
    public float MaxDelta = 0.15f;

    /// <summary>Seconds the blast travels.</summary>
    public float TimeDelay = 1.5f;
}
