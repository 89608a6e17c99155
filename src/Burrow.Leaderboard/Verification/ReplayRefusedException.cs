namespace Burrow.Leaderboard.Verification;

/// <summary>A replay the service will not rank; the message is one line for the player.</summary>
public sealed class ReplayRefusedException(ReplayFault fault, string message) : Exception(message)
{
    public ReplayFault Fault { get; } = fault;
}
