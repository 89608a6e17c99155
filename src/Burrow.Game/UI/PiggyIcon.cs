using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>The piggy bank drawn from the interface's shapes: a round pink body on two legs, an ear, a snout, an eye
/// and a coin dropping into the slot on its back. Parts are placed in fractions of the icon's size.</summary>
internal static class PiggyIcon
{
    // (centre x, centre y, width, height) in fractions of the icon, y up; the parts in drawing order.
    private static readonly Vector4 LegBack = new(-0.22f, -0.36f, 0.16f, 0.2f);
    private static readonly Vector4 LegFront = new(0.16f, -0.36f, 0.16f, 0.2f);
    private static readonly Vector4 Ear = new(-0.16f, 0.3f, 0.24f, 0.24f);
    private static readonly Vector4 Body = new(0f, -0.02f, 0.86f, 0.72f);
    private static readonly Vector4 Snout = new(0.4f, -0.06f, 0.24f, 0.22f);
    private static readonly Vector4 NostrilUp = new(0.36f, -0.06f, 0.05f, 0.07f);
    private static readonly Vector4 NostrilDown = new(0.44f, -0.06f, 0.05f, 0.07f);
    private static readonly Vector4 Eye = new(0.16f, 0.1f, 0.08f, 0.08f);
    private static readonly Vector4 Slot = new(-0.04f, 0.31f, 0.26f, 0.05f);
    private static readonly Vector4 Coin = new(-0.04f, 0.44f, 0.2f, 0.2f);

    public static GameObject Build(GameObject parent, string name, Vector2 anchor, Vector2 at, float size, ScreenLooks looks)
    {
        var holder = UiKit.Element(parent, name, anchor, at, new Vector2(size, size));
        var body = Color.FromHex(looks.PiggyBody);
        var shade = Color.FromHex(looks.PiggyShade);
        var dark = Color.FromHex(looks.PiggyDark);
        Part(holder, "LegBack", Sprites.RoundedPanel(8), LegBack, size, shade);
        Part(holder, "LegFront", Sprites.RoundedPanel(8), LegFront, size, shade);
        Part(holder, "Ear", Sprites.Triangle, Ear, size, shade);
        Part(holder, "Body", Sprites.Circle, Body, size, body);
        Part(holder, "Snout", Sprites.Circle, Snout, size, shade);
        Part(holder, "Nostril", Sprites.Circle, NostrilUp, size, dark);
        Part(holder, "Nostril", Sprites.Circle, NostrilDown, size, dark);
        Part(holder, "Eye", Sprites.Circle, Eye, size, dark);
        Part(holder, "Slot", Sprites.RoundedPanel(4), Slot, size, dark);
        Part(holder, "Coin", Sprites.Circle, Coin, size, Color.FromHex(looks.PiggyCoin));
        return holder;
    }

    private static void Part(GameObject holder, string name, Sprite sprite, Vector4 place, float size, Color color)
    {
        var image = UiKit.Icon(holder, name, sprite, UiKit.Centre, new Vector2(place.X, place.Y) * size, new Vector2(place.Z, place.W) * size, color);
        image.PreserveAspect = false;
        image.RaycastTarget = false;
    }
}
