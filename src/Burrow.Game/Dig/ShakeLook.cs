namespace Burrow.Game.Dig;

/// <summary>An authored camera shake: how long, how far the camera turns at first (degrees) and how often.</summary>
public class ShakeLook
{
    public float Seconds = 0.4f;

    public float Degrees = 1.5f;

    public int Vibrato = 15;
}
