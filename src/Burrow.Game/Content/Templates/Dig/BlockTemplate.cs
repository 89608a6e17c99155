/*
 * Builds one block of a shaft from its kind's data and returns the cube component already wired.
 * Build creates the root, lets AddKind choose the behaviour by name, then adds the mesh, the
 * trigger and the reward canvas. Health, damage, reward and the created parts reach the cube
 * together in the closing Author call, so the cube has none of them before that.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Cubes;
using Burrow.Game.StaticData;

namespace Burrow.Game.Content.Templates.Dig;

/// <summary>
/// One block of a shaft: a patterned, outlined box of its kind's colour, a trigger box of the same size, and on its
/// front face the coin reward with the coin that flies up when it breaks.
/// </summary>
internal static class BlockTemplate
{
    private static readonly Color CoinColor = Color.FromHex("#FFD23F");
    private static readonly Color RewardColor = Color.FromHex("#FFFFFFE6");

    /// <summary>
    /// Position is relative to the parent. An unknown kind or pattern stops the build with a
    /// ContentException that names the data file and the field.
    /// </summary>
    public static Cube Build(GameObject parent, BlockKind kind, Vector3 position, Vector3 size)
    {
        var root = parent.CreateChild(kind.Kind, position);
        var cube = AddKind(root, kind.Kind);

        var mesh = root.CreateChild("Mesh").AddComponent<MeshRenderer>();
        // Only the mesh child is scaled. The root stays at its own scale, so the trigger takes the
        // size directly and the reward text is not stretched.
        mesh.Transform.LocalScale = size;
        mesh.Color = Color.FromHex(kind.Color);
        mesh.Outline = true;
        mesh.OutlineColor = Color.FromHex(kind.OutlineColor);
        mesh.TextureId = BlockPatterns.ForName(kind.Pattern)
            ?? throw new ContentException(ContentFiles.FileName(BlockKindTable.DataPath), kind.Kind + ".Pattern", $"'{kind.Pattern}' is no surface pattern");
        // Has to follow the colour assignment above, which would otherwise replace the reduced
        // alpha.
        if (cube is IceCube)
        {
            // See-through, so the frozen shovel shows.
            mesh.Color = mesh.Color.WithAlpha(0.55f);
        }

        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;

        // Lower right corner of the front face, 0.02 before it so that the two do not coincide.
        // For a 1 by 1 by 1 block this gives (0.3, -0.33, -0.52); the canvas, 0.36 by 0.24 units,
        // then ends 0.02 inside the right edge and 0.05 above the bottom.
        var face = root.CreateChild("Reward", new Vector3((size.X * 0.5f) - 0.2f, (-size.Y * 0.5f) + 0.17f, (-size.Z * 0.5f) - 0.02f));
        var canvas = face.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 0.004f;
        canvas.RectTransform.SizeDelta = new Vector2(90, 60);
        var label = face.CreateChild("Text").AddComponent<Label>();
        label.FontSize = 40;
        label.Bold = true;
        label.Color = RewardColor;
        label.Alignment = UiAlignment.MiddleRight;
        label.RectTransform.Stretch();

        var coin = face.CreateChild("Coin").AddComponent<Image>();
        coin.Sprite = Sprites.Circle;
        coin.Color = CoinColor;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));

        cube.Author(kind.Health, kind.Damage, kind.Reward, trigger, label, coin);
        return cube;
    }

    /// <summary>
    /// Names are compared exactly: "Claycube" has a small c, and the "С" in "WoodenСube" is a
    /// Cyrillic letter, in the string as in the type. Data spelled with other characters ends in
    /// the exception.
    /// </summary>
    private static Cube AddKind(GameObject root, string kind) => kind switch
    {
        "GrassCube" => root.AddComponent<GrassCube>(),
        "SandCube" => root.AddComponent<SandCube>(),
        "Claycube" => root.AddComponent<Claycube>(),
        "WoodenСube" => root.AddComponent<WoodenСube>(),
        "CoalCube" => root.AddComponent<CoalCube>(),
        "ConcreteCube" => root.AddComponent<ConcreteCube>(),
        "CubeQuartz" => root.AddComponent<CubeQuartz>(),
        "GoldCube" => root.AddComponent<GoldCube>(),
        "CrystalCube" => root.AddComponent<CrystalCube>(),
        "CubeLapislazuli" => root.AddComponent<CubeLapislazuli>(),
        "CubeEmerald" => root.AddComponent<CubeEmerald>(),
        "CubeRedSapphire" => root.AddComponent<CubeRedSapphire>(),
        "CubeDiamond" => root.AddComponent<CubeDiamond>(),
        "IceCube" => root.AddComponent<IceCube>(),
        _ => throw new ContentException(ContentFiles.FileName(BlockKindTable.DataPath), nameof(BlockKind.Kind), $"'{kind}' is no block kind"),
    };
}
