namespace Burrow.Engine.Replays;

/// <summary>A replay that cannot be played: its message is one line saying why, for the player or the service.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
