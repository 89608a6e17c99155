namespace Burrow.Engine.Timing;

/// <summary>Where an engine system runs inside one frame (see <see cref="Runtime.Tick"/>).</summary>
public enum FramePhase
{
    /// <summary>After physics, before every-frame callbacks: pointer input and its routing.</summary>
    Input,

    /// <summary>After every-frame callbacks, before routines: animators, particles.</summary>
    AfterUpdate,

    /// <summary>After routines: tweens.</summary>
    AfterRoutines,

    /// <summary>After late callbacks: layout and anything that reads final poses.</summary>
    AfterLateUpdate,
}
