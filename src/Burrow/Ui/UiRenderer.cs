using System.Numerics;
using System.Text;
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Rendering;
using Raylib_cs;
using EngineColor = Burrow.Engine.Rendering.Color;
using Image = Burrow.Engine.UI.Image;

namespace Burrow.Ui;

/// <summary>
/// Draws the runtime's interface over the 3D picture, in the draw order of its <see cref="UiSystem"/>: world canvases,
/// then screen canvases. Call <see cref="Draw"/> after the 3D pass (after <c>EndMode3D</c>), inside the frame's drawing.
/// Allocates nothing per frame once every sprite texture and font size in use was made. Sprites, glyphs and plain
/// shapes all come from one <see cref="UiAtlas"/>, so the interface is a few draw calls (clips and radial fills
/// each start one) rather than one per change of texture.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly UiAtlas _atlas;
    private readonly SpriteTextures _sprites;
    private readonly UiFonts _fonts;

    /// <param name="codepoints">The letters the interface's texts use (see <see cref="UiFonts"/>).</param>
    public UiRenderer(IReadOnlyCollection<int> codepoints)
    {
        _atlas = new UiAtlas();
        _sprites = new SpriteTextures(_atlas);
        _fonts = new UiFonts(_atlas, codepoints);
    }

    public UiFonts Fonts => _fonts;

    public SpriteTextures Sprites => _sprites;

    /// <summary>Hands the font's measures to the runtime's interface, so labels wrap and fit by the font drawn.</summary>
    public void Attach(Runtime runtime) => UiSystem.For(runtime).GlyphMetrics = _fonts;

    public void Draw(Runtime runtime)
    {
        var ui = runtime.GetSystem<UiSystem>();
        if (ui is null)
        {
            return;
        }

        var items = ui.DrawItems;
        var clips = ui.Clips;
        var clip = -1;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Clip != clip)
            {
                Rlgl.DrawRenderBatchActive();
                if (clip >= 0)
                {
                    Raylib.EndScissorMode();
                }

                clip = item.Clip;
                if (clip >= 0)
                {
                    var r = clips[clip];
                    WindowPixels.BeginClip((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                }
            }

            var color = item.DrawColor;
            if (color.A <= 0.002f)
            {
                continue;
            }

            if (item.Graphic is Image image)
            {
                DrawImage(image, item, ToRaylib(color));
            }
            else if (item.Graphic is PanelLayers layers)
            {
                DrawLayers(layers, item, color);
            }
            else if (item.Graphic is Label label)
            {
                if (label.OutlineColor.A > 0.002f)
                {
                    // The rim fades with the label (its canvas groups, its own alpha).
                    var fade = label.Color.A > 0.002f ? color.A / label.Color.A : 1f;
                    var rim = label.OutlineColor;
                    DrawLabel(label, item, ToRaylib(rim with { A = Math.Clamp(rim.A * fade, 0f, 1f) }), label.OutlineWidth);
                }

                DrawLabel(label, item, ToRaylib(color), 0f);
            }
        }

        if (clip >= 0)
        {
            Raylib.EndScissorMode();
        }
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _atlas.Dispose();
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f));

    private void DrawImage(Image image, in UiDrawItem item, Raylib_cs.Color color)
    {
        var (pivot, origin, scale, rotation) = ScreenFrame(item);
        var w = item.Rect.Size.X * scale.X;
        var h = item.Rect.Size.Y * scale.Y;
        var sprite = image.Sprite;
        if (sprite is not null && image.PreserveAspect)
        {
            var fitW = MathF.Min(w, h * sprite.Aspect);
            var fitH = fitW / sprite.Aspect;
            origin -= new Vector2((w - fitW) * 0.5f, (h - fitH) * 0.5f);
            w = fitW;
            h = fitH;
        }

        var fill = image.FillMethod == ImageFillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f || w <= 0f || h <= 0f)
        {
            return;
        }

        var region = sprite is null ? _atlas.White : _sprites.Get(sprite);
        if (image.FillMethod == ImageFillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(region, item, color, fill);
            return;
        }

        var source = region.Rect;
        var tw = source.Width;
        var th = source.Height;
        if (image.FillMethod == ImageFillMethod.Horizontal)
        {
            w *= fill;
            if (sprite is null || sprite.Border == 0)
            {
                source.Width = tw * fill;
            }
        }
        else if (image.FillMethod == ImageFillMethod.Vertical)
        {
            origin.Y -= h * (1f - fill);
            if (sprite is null || sprite.Border == 0)
            {
                source.Y += th * (1f - fill);
                source.Height = th * fill;
            }

            h *= fill;
        }

        if (sprite is not null && sprite.Border > 0)
        {
            DrawSliced(region, sprite, pivot, origin, w, h, rotation, scale.Y, color);
            return;
        }

        Raylib.DrawTexturePro(region.Texture, source, new Rectangle(pivot.X, pivot.Y, w, h), origin, rotation, color);
    }

    /// <summary>Each layer over the element's rectangle grown by its margins, in the element's frame (so it squashes,
    /// turns and fades with it), from the same atlas page as the rest of the interface.</summary>
    private void DrawLayers(PanelLayers layers, in UiDrawItem item, EngineColor color)
    {
        var (pivot, origin, scale, rotation) = ScreenFrame(item);
        var sx = scale.X;
        var sy = scale.Y;
        var w = item.Rect.Size.X * sx;
        var h = item.Rect.Size.Y * sy;
        var list = layers.Layers;
        for (var i = 0; i < list.Length; i++)
        {
            var layer = list[i];
            var c = layer.Color;
            var tint = ToRaylib(new EngineColor(c.R * color.R, c.G * color.G, c.B * color.B, c.A * color.A));
            if (tint.A == 0)
            {
                continue;
            }

            var g = layer.Grow;
            var lw = w + ((g.Left + g.Right) * sx);
            var lh = (h * (1f - layer.From)) + ((g.Top + g.Bottom) * sy);
            if (lw <= 0f || lh <= 0f)
            {
                continue;
            }

            var lo = origin + new Vector2(g.Left * sx, g.Top * sy);
            var region = _sprites.Get(layer.Sprite);
            if (layer.Sprite.Border > 0)
            {
                DrawSliced(region, layer.Sprite, pivot, lo, lw, lh, rotation, sy, tint);
            }
            else
            {
                Raylib.DrawTexturePro(region.Texture, region.Rect, new Rectangle(pivot.X, pivot.Y, lw, lh), lo, rotation, tint);
            }
        }
    }

    /// <summary>
    /// Where an element stands on the screen: its pivot in screen pixels, the pivot's offset from the element's
    /// top-left corner, screen pixels per unit of its size, and its turn in degrees, as raylib's textured quads take them.
    /// </summary>
    private static (Vector2 Pivot, Vector2 Origin, Vector2 Scale, float Rotation) ScreenFrame(in UiDrawItem item)
    {
        var rect = item.Rect;
        var scale = rect.CanvasScale * item.Canvas.ScreenScale;
        var size = rect.Size * scale;
        var origin = new Vector2(rect.Pivot.X * size.X, (1f - rect.Pivot.Y) * size.Y);
        return (item.Canvas.CanvasToScreen(rect.CanvasPivot), origin, scale, -rect.CanvasRotation);
    }

    /// <summary>Nine-patch drawing keeps corners at their texture size, so it is drawn in a frame scaled to the corner size wanted.</summary>
    private static void DrawSliced(AtlasRegion region, Sprite sprite, Vector2 pivot, Vector2 origin, float w, float h, float rotation, float scale, Raylib_cs.Color color)
    {
        var s = MathF.Max(scale, 1e-4f);
        var border = Math.Min(sprite.Border, (int)(MathF.Min(w, h) / s / 2f));
        var info = new NPatchInfo
        {
            Source = region.Rect,
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0f);
        Rlgl.Rotatef(rotation, 0f, 0f, 1f);
        Rlgl.Scalef(s, s, 1f);
        Raylib.DrawTextureNPatch(region.Texture, info, new Rectangle(-origin.X / s, -origin.Y / s, w / s, h / s), Vector2.Zero, 0f, color);
        Rlgl.PopMatrix();
    }

    /// <summary>A sector clockwise from 12 o'clock: a fan of triangles from the centre to the rectangle's edge.</summary>
    private static void DrawRadial(AtlasRegion region, in UiDrawItem item, Raylib_cs.Color color, float fill)
    {
        var end = fill * MathF.Tau;
        Span<float> angles = stackalloc float[6];
        var n = 0;
        angles[n++] = 0f;
        for (var corner = 0; corner < 4; corner++)
        {
            var a = (MathF.PI / 4f) + (corner * MathF.PI / 2f);
            if (a < end)
            {
                angles[n++] = a;
            }
        }

        angles[n++] = end;
        // Quads with a repeated corner, as raylib draws textured polygons: starting a triangle batch would drop the texture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(region.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var centre = Point(item, 0.5f, 0.5f);
        for (var i = 0; i + 1 < n; i++)
        {
            var (u0, v0) = Edge(angles[i]);
            var (u1, v1) = Edge(angles[i + 1]);
            Vertex(region, 0.5f, 0.5f, centre);
            Vertex(region, u0, v0, Point(item, u0, v0));
            Vertex(region, u1, v1, Point(item, u1, v1));
            Vertex(region, u1, v1, Point(item, u1, v1));
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Texture coordinates (v down) where a ray from the centre at a clockwise angle from up leaves the square.</summary>
    private static (float U, float V) Edge(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var m = 0.5f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return (0.5f + (sin * m), 0.5f - (cos * m));
    }

    /// <summary>A vertex at texture coordinates (u, v) of the region, 0..1 across it.</summary>
    private static void Vertex(AtlasRegion region, float u, float v, Vector2 screen)
    {
        var r = region.Rect;
        Rlgl.TexCoord2f((r.X + (u * r.Width)) / region.Texture.Width, (r.Y + (v * r.Height)) / region.Texture.Height);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    /// <summary>Screen point of texture coordinates (u right, v down) over the element's rectangle.</summary>
    private static Vector2 Point(in UiDrawItem item, float u, float v)
    {
        var r = item.Rect.LocalRect;
        var local = new Vector2(r.X + (u * r.Z), r.Y + ((1f - v) * r.W));
        return item.Canvas.CanvasToScreen(item.Rect.LocalToCanvas(local));
    }

    /// <summary>Draws the label's glyphs in <paramref name="color"/>; with a <paramref name="rim"/> width (canvas
    /// units) greater than 0, draws its rim glyphs instead, which outline the text.</summary>
    private void DrawLabel(Label label, in UiDrawItem item, Raylib_cs.Color color, float rim)
    {
        var lines = label.Lines;
        if (lines.Count == 0 || label.Text.Length == 0)
        {
            return;
        }

        var rect = item.Rect;
        var canvas = item.Canvas;
        var size = label.ResolvedFontSize;
        var pixelScale = canvas.ScreenScale * rect.CanvasScale.Y;
        var pixelSize = size * pixelScale;
        if (pixelSize < 1f)
        {
            return;
        }

        var font = rim > 0f ? _fonts.GetRim(pixelSize, label.Bold, rim * pixelScale) : _fonts.Get(pixelSize, label.Bold);
        var lineHeight = _fonts.LineHeight(size);
        var r = rect.LocalRect;
        var horizontal = (int)label.Alignment % 3;
        var vertical = (int)label.Alignment / 3;
        var block = lines.Count * lineHeight;
        var top = (r.Y + r.W) - ((r.W - block) * vertical * 0.5f);
        var text = label.Text;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var left = r.X + ((r.Z - line.Width) * horizontal * 0.5f);
            var baselineTop = top - (li * lineHeight) - ((lineHeight - size) * 0.5f);
            var start = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(left, baselineTop)));
            var x = start.X;
            var y = MathF.Round(start.Y);
            var i = line.Start;
            var end = line.Start + line.Length;
            while (i < end)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var units);
                if (rune.Value != ' ')
                {
                    var glyph = _fonts.GlyphIndex(rune.Value);
                    UiFonts.DrawGlyph(font, glyph, new Vector2(MathF.Round(x), y), pixelSize, color);
                }

                x += _fonts.Advance(rune.Value, size) * pixelScale;
                i += units;
            }
        }
    }
}
