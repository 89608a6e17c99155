namespace Burrow.Game.Audio;

/// <summary>The sound effects of the game, read from <see cref="DataPath"/>: one <see cref="SoundLook"/> per
/// <see cref="SoundEffect"/> name.</summary>
public class SoundEffectTable
{
    public const string DataPath = "Audio/SoundEffects";

    /// <summary>Least seconds between two plays of one effect: a dig's many blows in one moment sound once.</summary>
    public float MinGapSeconds = 0.06f;

    public Dictionary<string, SoundLook> Effects = new(StringComparer.Ordinal);
}
