using Burrow.Game.StaticData;

namespace Burrow.Game.Audio;

/// <summary>The sound effects of the game, read from <see cref="DataPath"/>: one <see cref="SoundLook"/> per
/// <see cref="SoundEffect"/> name.</summary>
public class SoundEffectTable
{
    public const string DataPath = "Audio/SoundEffects";

    /// <summary>Least seconds between two plays of one effect: a dig's many blows in one moment sound once.</summary>
    public float MinGapSeconds = 0.06f;

    public Dictionary<string, SoundLook> Effects = new(StringComparer.Ordinal);

    /// <summary>Checks that every effect of the game is in the table and can be made.</summary>
    public void Check()
    {
        var file = ContentFiles.FileName(DataPath);
        ContentCheck.Require(MinGapSeconds is >= 0f and <= 10f, file, nameof(MinGapSeconds), "must be 0 to 10 seconds");
        foreach (var effect in Enum.GetValues<SoundEffect>())
        {
            var name = effect.ToString();
            ContentCheck.Require(Effects.TryGetValue(name, out var look), file, nameof(Effects) + "." + name, "missing");
            SoundSynth.Check(name, look!);
        }
    }
}
