namespace Burrow.Engine.Tweening;

/// <summary>The transform value a transform tween writes.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
}
