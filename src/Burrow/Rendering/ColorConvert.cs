namespace Burrow.Rendering;

/// <summary>Engine colours (0..1 floats) as raylib's 8-bit colours.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
