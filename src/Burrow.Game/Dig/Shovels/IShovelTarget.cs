namespace Burrow.Game.Dig.Shovels;

/// <summary>
/// What a falling shovel strikes when it enters it: a block, the gift box, the boss. The shovel knows only this, so
/// that the dig's objects may know the shovel and not the other way round.
/// </summary>
public interface IShovelTarget
{
    /// <summary>Takes the shovel's blow; true when the shovel bounces back up from it (a block that holds).</summary>
    bool TakeBlow(int damage);
}
