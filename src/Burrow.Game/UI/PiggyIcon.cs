using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>The piggy bank drawn from the interface's shapes: a round pink body on two legs, an ear, a snout, an eye
/// and a coin dropping into the slot on its back. Parts are placed in fractions of the icon's size (<see cref="PiggyLook"/>).</summary>
internal static class PiggyIcon
{
    /// <summary>The pig in a holder at <paramref name="place"/>, square in the smaller of its width and height.</summary>
    public static GameObject Build(GameObject parent, string name, UiPlacement place, ScreenLooks looks)
    {
        var size = MathF.Min(place.Extent.X, place.Extent.Y);
        var holder = UiKit.Element(parent, name, place.AnchorPoint, place.Offset, new Vector2(size, size));
        var body = Color.FromHex(looks.PiggyBody);
        var shade = Color.FromHex(looks.PiggyShade);
        var dark = Color.FromHex(looks.PiggyDark);
        var parts = looks.Piggy;
        Part(holder, "LegBack", Sprites.RoundedPanel(parts.LegCorner), parts.LegBack, size, shade);
        Part(holder, "LegFront", Sprites.RoundedPanel(parts.LegCorner), parts.LegFront, size, shade);
        Part(holder, "Ear", Sprites.Triangle, parts.Ear, size, shade);
        Part(holder, "Body", Sprites.Circle, parts.Body, size, body);
        Part(holder, "Snout", Sprites.Circle, parts.Snout, size, shade);
        Part(holder, "Nostril", Sprites.Circle, parts.NostrilUp, size, dark);
        Part(holder, "Nostril", Sprites.Circle, parts.NostrilDown, size, dark);
        Part(holder, "Eye", Sprites.Circle, parts.Eye, size, dark);
        Part(holder, "Slot", Sprites.RoundedPanel(parts.SlotCorner), parts.Slot, size, dark);
        Part(holder, "Coin", Sprites.Circle, parts.Coin, size, Color.FromHex(looks.PiggyCoin));
        return holder;
    }

    private static void Part(GameObject holder, string name, Sprite sprite, IconPart part, float size, Color color)
    {
        var image = UiKit.Icon(holder, name, sprite, UiKit.Centre, new Vector2(part.At[0], part.At[1]) * size, new Vector2(part.Size[0], part.Size[1]) * size, color);
        image.PreserveAspect = false;
        image.RaycastTarget = false;
    }
}
