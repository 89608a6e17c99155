using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.Dig;

/// <summary>
/// The billboard of the level scenery: a sign on two posts far behind the shaft, its face a world canvas painted from
/// the picture of the player's language.
/// </summary>
public static class BillboardTemplate
{
    // Canvas units per world unit of the face.
    private const float PixelsPerUnit = 100f;

    private const float PostLength = 12f;

    /// <summary>The billboard, showing <paramref name="shown"/> until it is told the language.</summary>
    /// <param name="pictures">The pictures by language code.</param>
    public static BillboardTextureSptiteChanger Build(Runtime runtime, BillboardLook look, IReadOnlyDictionary<string, BillboardTexture> pictures, BillboardTexture shown)
    {
        var root = new GameObject(runtime, "Billboard");
        var size = new Vector2(look.Size[0], look.Size[1]);
        root.Transform.Position = new Vector3(look.Position[0], look.Position[1], look.Position[2]);

        var frameStyle = Skin.Read(ContentFiles.Default).Style(look.FrameStyle, ContentFiles.FileName(BillboardLook.DataPath), nameof(BillboardLook.FrameStyle));
        var postColor = frameStyle.FillColor;
        for (var side = -1; side <= 1; side += 2)
        {
            // Down from the sign into the earth behind the shaft, however high the sign stands over the board.
            var post = root.CreateChild("Post", new Vector3(side * size.X * 0.32f, -PostLength * 0.5f, 0.05f));
            post.Transform.LocalScale = new Vector3(0.22f, PostLength, 0.22f);
            var renderer = post.AddComponent<MeshRenderer>();
            renderer.Shape = PrimitiveShape.Cube;
            renderer.Color = postColor;
            renderer.Outline = true;
        }

        var faceObject = root.CreateChild("Face", Vector3.Zero);
        var canvas = faceObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 1f / PixelsPerUnit;
        var pixels = size * PixelsPerUnit;
        canvas.RectTransform.SizeDelta = pixels;
        var frame = Panel(faceObject, "Frame", Centre, Vector2.Zero, pixels, frameStyle);
        frame.RaycastTarget = false;
        var face = Panel(faceObject, "Surface", Centre, Vector2.Zero, pixels - new Vector2(24f, 24f), Color.White, 20);
        face.RaycastTarget = false;
        var band = Panel(faceObject, "Band", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(pixels.X - 24f, 44f), Color.White, 12);
        band.RaycastTarget = false;
        var words = Text(faceObject, "Words", string.Empty, Centre, new Vector2(0f, 22f), new Vector2(pixels.X - 80f, pixels.Y - 90f), 110f, Color.White);

        root.AddComponent<BillboardStand>().Author(look.Position[1]);
        var changer = root.AddComponent<BillboardTextureSptiteChanger>();
        var material = new BillboardMaterial(face, band, words) { MainTexture = shown };
        changer.Author(material, pictures);
        return changer;
    }

    /// <summary>The billboard of the run's languages: each table's picture for its code, the English one shown first.</summary>
    public static BillboardTextureSptiteChanger Build(Runtime runtime, BillboardLook look)
    {
        var languages = LocalisationService.Of(runtime);
        var pictures = new Dictionary<string, BillboardTexture>(StringComparer.Ordinal);
        foreach (var table in languages.Tables)
        {
            if (table.Billboard is { } picture)
            {
                pictures[table.Code] = picture;
            }
        }

        return Build(runtime, look, pictures, languages.Table(LocalisationService.DefaultLanguage).Billboard ?? new BillboardTexture());
    }
}
