namespace Burrow.Game.Audio;

/// <summary>The game's sound effects, by what causes them; the names are the keys of the sound table.</summary>
public enum SoundEffect
{
    Button,
    Buy,
    Merge,
    Hit,
    Break,
    Chest,
    BossHit,
}
