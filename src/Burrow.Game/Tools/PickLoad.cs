using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;

namespace Burrow.Game.Tools;

/// <summary>Turns its object toward (360, 0, 0) the shortest way over one second, over and over from its first pose.</summary>
public class PickLoad : Behaviour
{
    protected override void Start() => Transform.DORotate(new Vector3(360f, 0f, 0f), 1f, RotateMode.Fast).SetLoops(-1, LoopType.Restart);
}
