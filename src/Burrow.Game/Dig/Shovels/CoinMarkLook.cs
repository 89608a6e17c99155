using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig.Shovels;

/// <summary>
/// The small gold coin beside a block's reward figure, so that the corner number reads as coins and not as a second
/// hit-point count. Sizes in the block face's pixels.
/// </summary>
public class CoinMarkLook
{
    /// <summary>Width and height of the coin, its rim included.</summary>
    public float Size = 40f;

    /// <summary>Width of the darker rim round the coin.</summary>
    public float Rim = 5f;

    /// <summary>Space between the coin and the figure.</summary>
    public float Gap = 4f;

    public string Color = "#FFC93C";

    public string RimColor = "#8A5A0A";

    /// <summary>The highlight in the coin's upper left.</summary>
    public string ShineColor = "#FFF1B8";

    public void Check(string file, string entry)
    {
        ContentCheck.Require(Size is > 0f and <= 250f, file, entry + ".Size", "must be above 0 and at most a face (250)");
        ContentCheck.Require(Rim >= 0f && 2f * Rim < Size, file, entry + ".Rim", "must be at least 0 and under half the coin's Size");
        ContentCheck.Require(Gap >= 0f, file, entry + ".Gap", "must not be negative");
        ContentCheck.RequireColour(file, entry + ".Color", Color);
        ContentCheck.RequireColour(file, entry + ".RimColor", RimColor);
        ContentCheck.RequireColour(file, entry + ".ShineColor", ShineColor);
    }

    /// <summary>The coin at the right end of <paramref name="face"/>, centred on its height.</summary>
    public void Build(GameObject face)
    {
        var anchor = new Vector2(1f, 0.5f);
        var at = new Vector2(-Size * 0.5f, 0f);
        var rim = Disc(face, "CoinRim", anchor, at, Size, RimColor);
        var inner = Size - (2f * Rim);
        Disc(rim.GameObject, "Coin", new Vector2(0.5f, 0.5f), Vector2.Zero, inner, Color);
        Disc(rim.GameObject, "CoinShine", new Vector2(0.5f, 0.5f), new Vector2(-inner * 0.2f, inner * 0.2f), inner * 0.35f, ShineColor);
    }

    private static Image Disc(GameObject parent, string name, Vector2 anchor, Vector2 at, float size, string colour)
    {
        var image = parent.CreateChild(name).AddComponent<Image>();
        image.Sprite = Sprites.Circle;
        image.Color = Engine.Rendering.Color.FromHex(colour);
        image.RaycastTarget = false;
        image.RectTransform.Place(anchor, at, new Vector2(size, size));
        return image;
    }
}
