/*
 * Each call to Paint gathers the runtime's ScreenText objects afresh, skips the disabled and the
 * empty ones, and draws the rest centred on their positions, each shadow before its text so that
 * the text covers it.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Rendering;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>Draws every enabled <see cref="ScreenText"/> over the 3D picture, scaled from the reference view to the letterboxed view.</summary>
internal sealed unsafe class ScreenTextPainter
{
    private readonly FontCache _fonts;
    private readonly List<ScreenText> _texts = new();

    public ScreenTextPainter(FontCache fonts) => _fonts = fonts;

    public void Paint(Runtime runtime)
    {
        var view = runtime.Screen.ViewRect;
        // Height alone sets the scale for both axes: in a view half the reference height, a font
        // size of 40 becomes 20 pixels with 0.5 of spacing.
        var scale = view.Height / ScreenText.ReferenceSize.Y;
        _texts.Clear();
        runtime.FindObjectsOfType(_texts);
        for (var i = 0; i < _texts.Count; i++)
        {
            var label = _texts[i];
            if (!label.Enabled || label.Text.Length == 0)
            {
                continue;
            }

            var font = label.Bold ? _fonts.Bold : _fonts.Regular;
            var text = _fonts.Utf8(label.Text);
            var size = label.FontSize * scale;
            var spacing = size / 40f;
            var extent = Raylib.MeasureTextEx(font, text, size, spacing);
            var topLeft = new Vector2(view.X + (label.Position.X * scale) - (extent.X / 2f), view.Y + (label.Position.Y * scale) - (extent.Y / 2f));
            if (label.ShadowColor.A > 0f)
            {
                // The shadow drops by 6% of the size but at least one pixel: size 50 gives 3, size
                // 10 gives 1 instead of 0.6.
                var offset = new Vector2(0f, MathF.Max(1f, size * 0.06f));
                Raylib.DrawTextEx(font, text, topLeft + offset, size, spacing, ColorConvert.ToRaylib(label.ShadowColor));
            }

            Raylib.DrawTextEx(font, text, topLeft, size, spacing, ColorConvert.ToRaylib(label.Color));
        }
    }
}
