namespace Burrow.Engine.Tweening;

/// <summary>What a pooled tween animates; decides which of its fields are in use.</summary>
internal enum TweenKind
{
    Float,
    Vector3,
    Color,
    TransformVector,
    TransformRotation,
    TransformEuler,
    ShakeRotation,
    Sequence,
}
