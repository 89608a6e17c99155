namespace Burrow.Game.StaticData;

/// <summary>
/// How the camera rig travels between its places and how long it dwells on the goal's big moments. Read from
/// <see cref="DataPath"/>, checked where a value would make the camera jump, stand still or never arrive.
/// </summary>
public class CameraMotion
{
    public const string DataPath = "StaticData/LevelData/CameraMotion";

    /// <summary>World units per second the rig travels at most: the bound of its step in any frame.</summary>
    public float MaxSpeed = 40f;

    /// <summary>World units per second squared with which the rig speeds up when it sets off and slows down as it arrives.</summary>
    public float Acceleration = 120f;

    /// <summary>Seconds the camera dwells on the goal after a chest is hit or the boss takes its last blow.</summary>
    public float HoldSeconds = 1.2f;

    /// <summary>The file's record, stopping with the entry of a value that is no positive finite number.</summary>
    public static CameraMotion Read(ContentFiles files)
    {
        var motion = files.Read<CameraMotion>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        RequirePositive(file, nameof(MaxSpeed), motion.MaxSpeed);
        RequirePositive(file, nameof(Acceleration), motion.Acceleration);
        RequirePositive(file, nameof(HoldSeconds), motion.HoldSeconds);
        return motion;
    }

    private static void RequirePositive(string file, string entry, float value)
    {
        if (!(value > 0f) || float.IsInfinity(value))
        {
            throw new ContentException(file, entry, $"{value}: must be a number above 0");
        }
    }
}
