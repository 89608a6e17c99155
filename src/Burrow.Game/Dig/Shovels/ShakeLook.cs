namespace Burrow.Game.Dig.Shovels;

/// <summary>An authored camera shake: how long, how far the camera turns at first (degrees) and how often.</summary>
public class ShakeLook
{
    public float Seconds = 0.4f;

    public float Degrees = 1.5f;

    public int Vibrato = 15;

    public void Check(string file, string entry)
    {
        StaticData.ContentCheck.Require(Seconds is >= 0f and <= 10f, file, entry + ".Seconds", "must be 0 to 10 seconds");
        StaticData.ContentCheck.Require(Degrees is >= 0f and <= 90f, file, entry + ".Degrees", "must be 0 to 90 degrees");
        StaticData.ContentCheck.Require(Vibrato is >= 0 and <= 100, file, entry + ".Vibrato", "must be 0 to 100 shakes");
    }
}
