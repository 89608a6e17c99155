namespace Burrow.Game.Platform;

/// <summary>The kinds of advertisement unit the mediation service knows; the game uses rewarded ones only.</summary>
public enum AdFormat
{
    Rewarded,
}
