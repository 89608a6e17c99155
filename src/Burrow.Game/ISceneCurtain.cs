namespace Burrow.Game;

/// <summary>A screen that covers a change of scene until the new level is ready, then lifts by itself.</summary>
public interface ISceneCurtain
{
    /// <summary>True from the moment the level is ready and the curtain starts to go.</summary>
    bool IsLifting { get; }

    /// <summary>Covers the screen whole again for a new change of scene, however far it had lifted.</summary>
    void Cover();
}
