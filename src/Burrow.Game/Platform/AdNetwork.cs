namespace Burrow.Game.Platform;

/// <summary>The advertisement networks the mediation service can serve an impression from.</summary>
public enum AdNetwork
{
    LocalHouse,
    Scripted,
}
