namespace Burrow.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> applies its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, accumulated and applied over the next physics step.</summary>
    Force,

    /// <summary>An instant change of momentum: the velocity changes at once by impulse ÷ mass.</summary>
    Impulse,
}
