namespace Burrow.Engine.Objects;

/// <summary>What the runtime does with an exception that escapes a behaviour's callback.</summary>
public enum CallbackErrorPolicy
{
    /// <summary>Lets it escape the frame, so a test that provokes it fails at the faulty callback.</summary>
    Rethrow,

    /// <summary>Logs one error line naming the object and the behaviour, disables the behaviour and goes on.</summary>
    LogAndDisable,
}
