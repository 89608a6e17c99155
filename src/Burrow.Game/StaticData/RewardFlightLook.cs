namespace Burrow.Game.StaticData;

/// <summary>
/// How a won level's chest rewards show as they leave for the board: each pops up large over its chest, holds, then
/// flies up off the top of the screen, where the board is. Sizes in canvas units of the 1080×1920 canvas, times in seconds.
/// </summary>
public class RewardFlightLook
{
    /// <summary>Width and height of a reward at its largest.</summary>
    public float Size = 230f;

    /// <summary>How far above its chest a reward stands once it has popped up.</summary>
    public float Rise = 170f;

    /// <summary>Seconds the open chests show before the first reward pops out of its chest.</summary>
    public float DelaySeconds = 0.35f;

    public float PopSeconds = 0.3f;

    public float HoldSeconds = 0.45f;

    public float FlySeconds = 0.55f;

    /// <summary>Seconds between two rewards setting off.</summary>
    public float StaggerSeconds = 0.12f;

    /// <summary>Throws the file's message when a size or time is out of range.</summary>
    public void Check(string file, string entry)
    {
        Positive(file, entry + "." + nameof(Size), Size);
        Positive(file, entry + "." + nameof(PopSeconds), PopSeconds);
        Positive(file, entry + "." + nameof(HoldSeconds), HoldSeconds);
        Positive(file, entry + "." + nameof(FlySeconds), FlySeconds);
        if (!(Rise >= 0f) || float.IsInfinity(Rise))
        {
            throw new ContentException(file, entry + "." + nameof(Rise), "must be a number of at least 0");
        }

        if (!(DelaySeconds >= 0f) || float.IsInfinity(DelaySeconds))
        {
            throw new ContentException(file, entry + "." + nameof(DelaySeconds), "must be a number of seconds of at least 0");
        }

        if (!(StaggerSeconds >= 0f) || float.IsInfinity(StaggerSeconds))
        {
            throw new ContentException(file, entry + "." + nameof(StaggerSeconds), "must be a number of seconds of at least 0");
        }
    }

    private static void Positive(string file, string entry, float value)
    {
        if (!(value > 0f) || float.IsInfinity(value))
        {
            throw new ContentException(file, entry, "must be a number above 0");
        }
    }
}
