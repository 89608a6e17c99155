namespace Burrow.Game.StaticData;

/// <summary>One primitive of a shovel model, painted with a colour of the level's palette.</summary>
public class ShovelPartLook
{
    public const string Handle = "Handle";
    public const string Grip = "Grip";
    public const string Blade = "Blade";
    public const string Trim = "Trim";
    public const string Gem = "Gem";
    public const string Shine = "Shine";
    public const string Glow = "Glow";

    /// <summary>The palette entries a part can be painted with.</summary>
    public static readonly IReadOnlyList<string> Paints = [Handle, Grip, Blade, Trim, Gem, Shine, Glow];

    public string Name = string.Empty;

    /// <summary>"Cube", "Sphere", "Cylinder" or "Cone".</summary>
    public string Shape = "Cube";

    /// <summary>Centre (x, y, z); −z is towards the camera.</summary>
    public float[] At = [0f, 0f, 0f];

    public float[] Size = [1f, 1f, 1f];

    /// <summary>Roll about z in degrees.</summary>
    public float Angle;

    /// <summary>One of <see cref="Paints"/>.</summary>
    public string Paint = Blade;

    /// <summary>Surface pattern id of the lit material (0 = plain).</summary>
    public int Pattern;

    /// <summary>Only on the second, finer level of a kind.</summary>
    public bool Fine;

    /// <summary>Whether the part carries the dark edge and the highlight shell (glows do not).</summary>
    public bool Outline = true;
}
