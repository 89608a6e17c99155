namespace Burrow.Game.StaticData;

/// <summary>
/// How a shovel's model is posed for its interface icon: turned about its handle so the blade shows its depth,
/// leaned across the square so a long shovel fills it, tipped towards the camera as if seen from a little above.
/// </summary>
public class ShovelIconLook
{
    /// <summary>Degrees the model turns about its own handle (a three-quarter view of the blade).</summary>
    public float Turn = 25f;

    /// <summary>Roll in degrees, as on the board (negative leans the grip to the right).</summary>
    public float Lean = -45f;

    /// <summary>Degrees the model tips its top away from the camera: a view from a little above.</summary>
    public float Tip = 20f;

    /// <summary>Vertical field of view of the icon camera in degrees: narrow, so the picture is nearly flat.</summary>
    public float FieldOfView = 20f;

    /// <summary>Clear border round the model (room for its pale rim), as a share of the icon's side.</summary>
    public float Margin = 0.04f;

    /// <summary>The pale rim laid under the model so that a dark shovel reads on a dark disc ("#RRGGBB").</summary>
    public string Rim = "#FFF6E0";

    /// <summary>Width of the rim in icon pixels, fading out across it.</summary>
    public int RimPixels = 3;

    /// <summary>How opaque the rim is at the model's edge (above 1 keeps it solid further out before it fades).</summary>
    public float RimStrength = 1.4f;
}
