using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Cubes;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>
/// One block of a shaft: a patterned, outlined box of its kind's colour, a trigger box of the same size on the shaft's
/// layer, on its front face its hit points, the coin reward and two groups of crack lines (light, medium, heavy), the coin that flies
/// up when it breaks, the dust of a shovel digging in it and the burst of its break, in its kind's colour.
/// </summary>
internal static class BlockTemplate
{
    /// <summary>Pixels of the block's face canvas per world unit.</summary>
    private const float FacePixelsPerUnit = 250f;

    // Crack lines of the two groups, in face pixels from the face's centre: (x, y, length, angle in degrees). Each
    // stage repeats the lines of the stage before and adds longer ones, so the cracks grow as the block weakens.
    private static readonly Vector4[][] CrackStages =
    [
        [new(-40, 40, 70, 35), new(-70, 62, 40, -20)],
        [new(-40, 40, 70, 35), new(-70, 62, 40, -20), new(-5, 10, 80, 60), new(-95, 20, 50, 80)],
        [new(-40, 40, 70, 35), new(-70, 62, 40, -20), new(-5, 10, 80, 60), new(-95, 20, 50, 80), new(30, -30, 90, 40), new(-20, -45, 60, -30)],
    ];

    public static Cube Build(GameObject parent, BlockKind kind, Vector3 position, Vector3 size, DigLooks looks)
    {
        var root = parent.CreateChild(kind.Kind, position);
        var cube = CubeTypes.Add(root, kind.Kind, kind.Frozen);
        var colour = Color.FromHex(kind.Color);

        var mesh = root.CreateChild("Mesh").AddComponent<MeshRenderer>();
        mesh.Transform.LocalScale = size;
        mesh.Color = colour;
        mesh.Outline = true;
        mesh.OutlineColor = Color.FromHex(kind.OutlineColor);
        mesh.TextureId = BlockPatterns.ForName(kind.Pattern)
            ?? throw new ContentException(ContentFiles.FileName(BlockKindTable.DataPath), kind.Kind + ".Pattern", $"'{kind.Pattern}' is no surface pattern");
        if (kind.Frozen)
        {
            // See-through, so the frozen shovel shows.
            mesh.Color = mesh.Color.WithAlpha(0.55f);
        }

        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Layer = DigLayers.Shaft;

        var cracks = Cracks(root, size, looks);

        // The reward's strip along the bottom right of the face: the figure, then the coin in the corner.
        var face = root.CreateChild("Reward", new Vector3((size.X * 0.5f) - 0.28f, (-size.Y * 0.5f) + 0.15f, (-size.Z * 0.5f) - 0.02f));
        var canvas = face.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 1f / FacePixelsPerUnit;
        canvas.RectTransform.SizeDelta = new Vector2(130, 60);
        var strip = face.AddComponent<CanvasGroup>();
        strip.BlocksRaycasts = false;
        var coinSpace = looks.RewardCoin.Size + looks.RewardCoin.Gap;
        var label = face.CreateChild("Text").AddComponent<Label>();
        looks.RewardLabel.Apply(label);
        label.Alignment = UiAlignment.MiddleRight;
        label.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-coinSpace - ((130f - coinSpace) * 0.5f), 0f), new Vector2(130f - coinSpace, 60f));
        looks.RewardCoin.Build(face);
        HealthView(root, cube, size, looks);

        // The coin flies on a canvas of its own, so that the animation can move it in world units.
        var coinCanvasObject = root.CreateChild("Coin", new Vector3(0f, 0f, (-size.Z * 0.5f) - 0.05f));
        coinCanvasObject.Transform.LocalScale = Vector3.Zero;
        var coinCanvas = coinCanvasObject.AddComponent<Canvas>();
        coinCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        coinCanvas.WorldUnitsPerPixel = 0.004f;
        coinCanvas.RectTransform.SizeDelta = new Vector2(90, 90);
        var coin = coinCanvasObject.CreateChild("Image").AddComponent<Image>();
        coin.Sprite = Sprites.Circle;
        coin.Color = Color.FromHex(looks.RewardCoin.Color).WithAlpha(0f);
        coin.RaycastTarget = false;
        coin.RectTransform.Stretch();

        var dust = looks.DigDust.Build(root, "DigDust", new Vector3(0f, size.Y * 0.5f, -0.3f), colour);
        var burst = looks.BlockBreak.Build(root, "Break", Vector3.Zero, colour);

        cube.Author(new CubeAuthoring
        {
            Health = kind.Health,
            Damage = kind.Damage,
            AmountReward = kind.Reward,
            BoxCollider = trigger,
            TextRewarded = label,
            RewardStrip = strip,
            ImageCoin = coin,
            CoinMover = coinCanvasObject.Transform,
            MeshRenderer = mesh,
            ParticleSystem = dust,
            ParticleSystemDistroy = burst,
            Images = cracks,
            ScaleSpeed = looks.CoinScaleSpeed,
            FadeSpeed = looks.CoinFadeSpeed,
            MoveSpeed = looks.CoinMoveSpeed,
        });
        return cube;
    }

    /// <summary>The hit points in the middle of the front face, in front of the cracks.</summary>
    private static void HealthView(GameObject root, Cube cube, Vector3 size, DigLooks looks)
    {
        var face = root.CreateChild("Health", new Vector3(0f, 0f, (-size.Z * 0.5f) - 0.03f));
        var canvas = face.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 1f / FacePixelsPerUnit;
        canvas.RectTransform.SizeDelta = new Vector2(size.X * FacePixelsPerUnit, size.Y * FacePixelsPerUnit);
        var label = face.CreateChild("Text").AddComponent<Label>();
        looks.HealthLabel.Apply(label);
        label.RectTransform.Stretch();
        face.AddComponent<CubeHealthView>().Author(new CubeHealthView.Authoring { Cube = cube, Label = label });
    }

    /// <summary>
    /// The six crack images: group one on the face as drawn, group two the same pattern turned half a turn, so the
    /// two groups crack opposite corners. Each image is a clear layer over the face holding its stage's lines.
    /// </summary>
    private static List<Image> Cracks(GameObject root, Vector3 size, DigLooks looks)
    {
        var face = root.CreateChild("Cracks", new Vector3(0f, 0f, (-size.Z * 0.5f) - 0.01f));
        var canvas = face.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 1f / FacePixelsPerUnit;
        canvas.RectTransform.SizeDelta = new Vector2(size.X * FacePixelsPerUnit, size.Y * FacePixelsPerUnit);
        var colour = Color.FromHex(looks.CrackColor);
        var images = new List<Image>(6);
        for (var group = 0; group < 2; group++)
        {
            var sign = group == 0 ? 1f : -1f;
            for (var stage = 0; stage < CrackStages.Length; stage++)
            {
                var layer = face.CreateChild($"Crack{group}{stage}").AddComponent<Image>();
                layer.Color = Color.White.WithAlpha(0f);
                layer.RaycastTarget = false;
                layer.RectTransform.Stretch();
                var lines = CrackStages[stage];
                for (var i = 0; i < lines.Length; i++)
                {
                    Line(layer.GameObject, lines[i], sign, colour, looks.CrackWidth);
                }

                layer.GameObject.SetActive(false);
                images.Add(layer);
            }
        }

        return images;
    }

    private static void Line(GameObject parent, Vector4 line, float sign, Color colour, float width)
    {
        var image = parent.CreateChild("Line").AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(line.X * sign, line.Y * sign), new Vector2(line.Z, width));
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, line.W);
    }
}
