/*
 * Captures a tween's start value and writes the value for each step, either through delegates over
 * a subject or straight to a transform. Kind selects which fields are in use, and those must be
 * filled before Startup runs. Startup has to come before ApplyValue, which blends from the
 * captured start to the stored end by the eased progress. A sequence has no value of its own here,
 * so both methods do nothing for it.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;

namespace Burrow.Engine.Tweening;

/// <summary>The animated values of a tween: what is read at start-up and written at every step.</summary>
internal sealed partial class TweenCore
{
    // Accessors over a subject object: with static lambdas a tween costs no allocation.
    public object? Subject;
    public Func<object, float>? SubjectFloatGetter;
    public Action<object, float>? SubjectFloatSetter;
    public Func<object, Vector3>? SubjectVectorGetter;
    public Action<object, Vector3>? SubjectVectorSetter;
    public Func<object, Color>? SubjectColorGetter;
    public Action<object, Color>? SubjectColorSetter;

    public Transform? Target;
    public TransformChannel Channel;

    /// <summary>Which of x, y, z a vector tween writes (bits 1, 2, 4); the others keep the transform's current value.</summary>
    public int AxisMask = 7;

    public float StartFloat;
    public float EndFloat;
    public Vector3 StartVector;
    public Vector3 EndVector;
    public Color StartColor;
    public Color EndColor;
    public Quaternion StartRotation;
    public Quaternion EndRotation;

    public Vector3 ShakeStrength;
    public int ShakeSegments;
    public float ShakeRandomnessDegrees;
    public bool ShakeFadeOut;
    public ShakeRandomness ShakeMode;
    public uint ShakeSeed;

    /// <summary>
    /// Drops the object references, so a finished tween does not keep its subject, delegates or
    /// transform alive, and restores the full axis mask. Start, end and shake fields keep their old
    /// contents, so the next tween must assign those its kind uses.
    /// </summary>
    private void ClearValues()
    {
        Subject = null;
        SubjectFloatGetter = null;
        SubjectFloatSetter = null;
        SubjectVectorGetter = null;
        SubjectVectorSetter = null;
        SubjectColorGetter = null;
        SubjectColorSetter = null;
        Target = null;
        AxisMask = 7;
    }

    private void Startup()
    {
        switch (Kind)
        {
            case TweenKind.Float:
                StartFloat = SubjectFloatGetter!(Subject!);
                break;
            case TweenKind.Vector3:
                StartVector = SubjectVectorGetter!(Subject!);
                break;
            case TweenKind.Color:
                StartColor = SubjectColorGetter!(Subject!);
                break;
            case TweenKind.TransformVector:
                StartVector = ReadVector();
                break;
            case TweenKind.TransformRotation:
            case TweenKind.ShakeRotation:
                StartRotation = ReadRotation();
                // The seed is kept for the later steps, because ShakeNoise derives its keyframes
                // from it; a new seed partway would make the rotation jump.
                ShakeSeed = Kind == TweenKind.ShakeRotation ? Manager.NextShakeSeed() : 0u;
                break;
            case TweenKind.TransformEuler:
                StartVector = MathUtil.ToEuler(ReadRotation());
                break;
            case TweenKind.Sequence:
                break;
        }
    }

    /// <summary>
    /// The eased progress may leave 0..1: a float going from 10 to 20 at e = 1.1 is written as 21.
    /// </summary>
    private void ApplyValue(float e)
    {
        switch (Kind)
        {
            case TweenKind.Float:
                SubjectFloatSetter!(Subject!, StartFloat + ((EndFloat - StartFloat) * e));
                break;
            case TweenKind.Vector3:
                SubjectVectorSetter!(Subject!, StartVector + ((EndVector - StartVector) * e));
                break;
            case TweenKind.Color:
                SubjectColorSetter!(Subject!, Color.Lerp(StartColor, EndColor, e));
                break;
            case TweenKind.TransformVector:
                WriteVector(StartVector + ((EndVector - StartVector) * e));
                break;
            case TweenKind.TransformRotation:
                // Slerp takes the shorter arc between the two orientations.
                WriteRotation(Quaternion.Slerp(StartRotation, EndRotation, e));
                break;
            case TweenKind.TransformEuler:
                // Blending the angles as numbers keeps whole turns: from 0 to 360, e = 0.5 gives
                // 180, whereas a Slerp between those equal orientations would not move.
                WriteRotation(MathUtil.FromEuler(StartVector + ((EndVector - StartVector) * e)));
                break;
            case TweenKind.ShakeRotation:
                // Sample clamps e and gives a zero offset at both ends, so an overshooting ease
                // adds no swing beyond them.
                var offset = ShakeNoise.Sample(ShakeSeed, e, ShakeSegments, ShakeStrength, ShakeRandomnessDegrees, ShakeFadeOut, ShakeMode);
                // The offset is applied to the captured start, not the current rotation, so swings
                // do not pile up; as the right-hand factor it turns about the start rotation's own
                // axes.
                WriteRotation(StartRotation * MathUtil.FromEuler(offset));
                break;
        }
    }

    /// <summary>
    /// Channels other than the two positions fall through to the scale, so a rotation channel must
    /// not be paired with a vector kind.
    /// </summary>
    private Vector3 ReadVector() => Channel switch
    {
        TransformChannel.Position => Target!.Position,
        TransformChannel.LocalPosition => Target!.LocalPosition,
        _ => Target!.LocalScale,
    };

    private void WriteVector(Vector3 value)
    {
        if (AxisMask != 7)
        {
            // Unmasked axes are read afresh at each step, so with mask 1 only X comes from the
            // tween and another tween can move Y meanwhile.
            var current = ReadVector();
            value = new Vector3((AxisMask & 1) != 0 ? value.X : current.X, (AxisMask & 2) != 0 ? value.Y : current.Y, (AxisMask & 4) != 0 ? value.Z : current.Z);
        }

        switch (Channel)
        {
            case TransformChannel.Position:
                Target!.Position = value;
                break;
            case TransformChannel.LocalPosition:
                Target!.LocalPosition = value;
                break;
            default:
                Target!.LocalScale = value;
                break;
        }
    }

    private Quaternion ReadRotation() => Channel == TransformChannel.Rotation ? Target!.Rotation : Target!.LocalRotation;

    private void WriteRotation(Quaternion value)
    {
        if (Channel == TransformChannel.Rotation)
        {
            Target!.Rotation = value;
        }
        else
        {
            Target!.LocalRotation = value;
        }
    }
}
