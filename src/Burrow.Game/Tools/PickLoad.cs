using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;

namespace Burrow.Game.Tools;

/// <summary>
/// Turns its object a whole turn about its own x axis every second, over and over from its first pose: the loading
/// screen's progress mark. The turn runs through the Euler angles to (360, 0, 0), since the shortest way there is no
/// turn at all; it turns the object's own (local) rotation, so its holder decides which way the axis faces.
/// </summary>
public class PickLoad : Behaviour
{
    protected override void Start() => Transform.DOLocalRotate(new Vector3(360f, 0f, 0f), 1f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Restart);
}
