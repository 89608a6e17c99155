namespace Burrow.Game.Dig;

/// <summary>The animator states that animated objects of the dig report.</summary>
public enum AnimatorState
{
    Unknown = 0,
    Idle = 1,
    TakeDamage = 2,
    Die = 3,
    Hit = 4,
    Open = 5,
}
