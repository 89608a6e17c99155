using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;

namespace Burrow.Game.UI.Kit;

/// <summary>Element makers shared by the screen builders: rounded panels, icons, labels (plain or showing a phrase) and buttons placed by anchor.</summary>
internal static class UiKit
{
    public static readonly Color Shade = new(0.1f, 0.2f, 0.35f, 0.45f);

    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var go = new GameObject(parent.Runtime, name);
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<RectTransform>().Place(anchor, at, size);
        return go;
    }

    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color color, int radius = 36) =>
        Icon(parent, name, Sprites.RoundedPanel(radius), anchor, at, size, color);

    /// <summary>A panel in a skin style: shadow and rim behind its face, sheen over it, all drawn with the face.</summary>
    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, SkinStyle style) =>
        Face(Element(parent, name, anchor, at, size), style, size);

    /// <summary>Gives an object of <paramref name="size"/> the face of a skin style, with its layers round it.</summary>
    public static Image Face(GameObject go, SkinStyle style, Vector2 size)
    {
        // A corner wider than half the element would be cut by the slicing into a point: a pill instead.
        var half = (int)(MathF.Min(size.X, size.Y) * 0.5f);
        var corner = half > 0 ? Math.Clamp(half, 1, style.Corner) : style.Corner;
        var behind = SkinLayers.Behind(style, corner);
        if (behind.Length > 0)
        {
            go.AddComponent<PanelLayers>().Layers = behind;
        }

        var face = go.AddComponent<Image>();
        face.Sprite = Sprites.RoundedPanel(corner);
        face.Color = style.FillColor;
        var over = SkinLayers.Over(style, corner);
        if (over.Length > 0)
        {
            go.AddComponent<PanelLayers>().Layers = over;
        }

        return face;
    }

    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, SkinStyle style)
    {
        var image = Panel(parent, name, anchor, at, size, style);
        var button = image.GameObject.AddComponent<Button>();
        image.GameObject.AddComponent<Audio.ButtonSound>();
        return button;
    }

    /// <summary>Gives a label the colour and letter rim of the style it stands on.</summary>
    public static Label Dress(Label label, SkinStyle style)
    {
        label.Color = Color.FromHex(style.Text.Colour);
        label.OutlineColor = Color.FromHex(style.Text.Outline);
        label.OutlineWidth = style.Text.OutlineWidth;
        return label;
    }

    /// <summary>A label in the words' look of <paramref name="style"/>.</summary>
    public static Label Phrase(GameObject parent, string name, string key, Vector2 anchor, Vector2 at, Vector2 size, float fontSize, SkinStyle style) =>
        Dress(Phrase(parent, name, key, anchor, at, size, fontSize, Color.White), style);

    public static Label Text(GameObject parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, float fontSize, SkinStyle style, UiAlignment align = UiAlignment.MiddleCenter) =>
        Dress(Text(parent, name, text, anchor, at, size, fontSize, Color.White, align: align), style);

    public static Image Icon(GameObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 at, Vector2 size, Color color)
    {
        var image = Element(parent, name, anchor, at, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = sprite is not null && sprite.Border == 0;
        return image;
    }

    public static Label Text(GameObject parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, float fontSize, Color color, bool bold = true, UiAlignment align = UiAlignment.MiddleCenter)
    {
        var label = Element(parent, name, anchor, at, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = align;
        label.BestFit = true;
        return label;
    }

    /// <summary>A label that shows the phrase of <paramref name="key"/> in the current language, and again when it changes.</summary>
    public static Label Phrase(GameObject parent, string name, string key, Vector2 anchor, Vector2 at, Vector2 size, float fontSize, Color color, bool bold = true, UiAlignment align = UiAlignment.MiddleCenter)
    {
        var label = Text(parent, name, string.Empty, anchor, at, size, fontSize, color, bold, align);
        label.ShowPhrase(key);
        return label;
    }

    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color color, int radius = 40)
    {
        var image = Panel(parent, name, anchor, at, size, color, radius);
        var button = image.GameObject.AddComponent<Button>();
        image.GameObject.AddComponent<Audio.ButtonSound>();
        return button;
    }

    // The same makers placed and coloured by an authored look.
    public static GameObject Element(GameObject parent, string name, UiPlacement place) =>
        Element(parent, name, place.AnchorPoint, place.Offset, place.Extent);

    public static Image Panel(GameObject parent, string name, UiLook look) => look.Styled is { } style
        ? Panel(parent, name, look.AnchorPoint, look.Offset, look.Extent, style)
        : Panel(parent, name, look.AnchorPoint, look.Offset, look.Extent, look.Color, look.Corner);

    public static Image Icon(GameObject parent, string name, Sprite? sprite, UiLook look) =>
        Icon(parent, name, sprite, look.AnchorPoint, look.Offset, look.Extent, look.Color);

    /// <summary>A text in its own colour, or in the words' look of the style it names.</summary>
    public static Label Text(GameObject parent, string name, string text, UiLook look, UiAlignment align = UiAlignment.MiddleCenter) => look.Styled is { } style
        ? Text(parent, name, text, look.AnchorPoint, look.Offset, look.Extent, look.FontSize, style, align)
        : Text(parent, name, text, look.AnchorPoint, look.Offset, look.Extent, look.FontSize, look.Color, !look.Plain, align);

    public static Label Phrase(GameObject parent, string name, string key, UiLook look) => look.Styled is { } style
        ? Phrase(parent, name, key, look.AnchorPoint, look.Offset, look.Extent, look.FontSize, style)
        : Phrase(parent, name, key, look.AnchorPoint, look.Offset, look.Extent, look.FontSize, look.Color, !look.Plain);

    public static Button Button(GameObject parent, string name, UiLook look) => look.Styled is { } style
        ? Button(parent, name, look.AnchorPoint, look.Offset, look.Extent, style)
        : Button(parent, name, look.AnchorPoint, look.Offset, look.Extent, look.Color, look.Corner);

    // Placed by an authored table, drawn in the style the builder gives.
    public static Image Panel(GameObject parent, string name, UiPlacement place, SkinStyle style) =>
        Panel(parent, name, place.AnchorPoint, place.Offset, place.Extent, style);

    public static Button Button(GameObject parent, string name, UiPlacement place, SkinStyle style) =>
        Button(parent, name, place.AnchorPoint, place.Offset, place.Extent, style);

    public static Label Phrase(GameObject parent, string name, string key, UiText words, SkinStyle style) =>
        Phrase(parent, name, key, words.AnchorPoint, words.Offset, words.Extent, words.FontSize, style);

    public static Label Text(GameObject parent, string name, string text, UiText words, SkinStyle style) =>
        Text(parent, name, text, words.AnchorPoint, words.Offset, words.Extent, words.FontSize, style);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The middle of the parent's left edge.</summary>
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    /// <summary>The middle of the parent's top edge.</summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
}
