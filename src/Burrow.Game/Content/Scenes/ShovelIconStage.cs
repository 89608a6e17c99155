using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Content.Scenes;

/// <summary>
/// Sets up an empty runtime as the studio of one shovel level's interface icon: the level's model built exactly as
/// on the board (its kind's parts, its palette, its outlines) in the icon pose of the look table, and a square camera
/// framing it with the pose's margin. The window renders each stage once at start-up into the interface atlas.
/// </summary>
public sealed class ShovelIconStage
{
    private static readonly string LevelFile = ContentFiles.FileName(ShovelLevelTable.DataPath);
    private static readonly string LookFile = ContentFiles.FileName(ShovelLookTable.DataPath);

    private readonly ShovelLevelTable _levels;
    private readonly ShovelLookTable _looks;
    private readonly List<int> _iconLevels = new();

    public ShovelIconStage(ContentFiles files)
    {
        _levels = files.Read<ShovelLevelTable>(ShovelLevelTable.DataPath);
        _looks = files.Read<ShovelLookTable>(ShovelLookTable.DataPath);
        var info = files.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath);
        for (var i = 0; i < info.ShovelConfigs.Length; i++)
        {
            if (GameSprites.ShovelLevelOf(GameIcons.For(info.ShovelConfigs[i].CellContentIcon)) is > 0 and var level)
            {
                _iconLevels.Add(level);
            }
        }
    }

    /// <summary>The pose and the rim of the icons.</summary>
    public ShovelIconLook Look => _looks.Icon;

    /// <summary>The shovel levels whose icon the content names as a model picture ("Icons/ShovelNN").</summary>
    public IReadOnlyList<int> IconLevels => _iconLevels;

    /// <summary>Builds level <paramref name="level"/>'s model and the camera into <paramref name="runtime"/>.</summary>
    public Camera Build(Runtime runtime, int level)
    {
        var shovel = _levels.ForLevel(level) ?? throw new ContentException(LevelFile, nameof(ShovelLevelTable.Levels), $"has no level {level} for its icon");
        var kind = _looks.ForKind(shovel.Kind) ?? throw new ContentException(LookFile, nameof(ShovelLookTable.Kinds), $"has no model for '{shovel.Kind}'");
        var palette = _looks.ForLevel(level) ?? throw new ContentException(LookFile, nameof(ShovelLookTable.Levels), $"has no palette for shovel level {level}");
        var pose = _looks.Icon;
        var model = new GameObject(runtime, $"Shovel{level:00}");
        model.Transform.LocalRotation = Pose(pose);
        ShovelModels.Build(model, kind, palette, new List<MeshRenderer>());

        var camera = new GameObject(runtime, "IconCamera").AddComponent<Camera>();
        camera.FieldOfView = pose.FieldOfView;
        Frame(camera, model, pose);
        return camera;
    }

    /// <summary>Turn about the handle first, then the lean across the square, then the tip towards the camera.</summary>
    private static Quaternion Pose(ShovelIconLook pose) =>
        Quaternion.Concatenate(
            Quaternion.Concatenate(
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Turn * MathUtil.Deg2Rad),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose.Lean * MathUtil.Deg2Rad)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, pose.Tip * MathUtil.Deg2Rad));

    /// <summary>
    /// Puts the square camera (looking along +z) in front of the model so that the corners of every part's unit box,
    /// grown by its outline, fill the square inside the margin: placed by the boxes' bounds first, then moved and
    /// brought nearer or farther by what the corners' projection shows, until it fits.
    /// </summary>
    private static void Frame(Camera camera, GameObject model, ShovelIconLook pose)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        var corners = new List<Vector3>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < renderers.Count; i++)
        {
            var world = renderers[i].Transform.LocalToWorld;
            for (var c = 0; c < 8; c++)
            {
                var p = Vector3.Transform(new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f), world);
                corners.Add(p);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        const float Side = GameSprites.ShovelIconSize;
        camera.PixelRect = new PixelRect(0f, 0f, Side, Side);
        var tan = MathF.Tan(pose.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var centre = (min + max) * 0.5f;
        var distance = MathF.Max(max.X - min.X, max.Y - min.Y) / (2f * tan);
        var wanted = 1f - (2f * Math.Clamp(pose.Margin, 0f, 0.4f));
        for (var pass = 0; pass < 4; pass++)
        {
            camera.Transform.Position = new Vector3(centre.X, centre.Y, centre.Z - distance);
            var low = new Vector2(float.MaxValue);
            var high = new Vector2(float.MinValue);
            for (var i = 0; i < corners.Count; i++)
            {
                var screen = camera.WorldToScreenPoint(corners[i]);
                low = Vector2.Min(low, new Vector2(screen.X, screen.Y));
                high = Vector2.Max(high, new Vector2(screen.X, screen.Y));
            }

            // World units per pixel at the model's middle, where the outline's rim is measured.
            var unit = 2f * distance * tan / Side;
            var shift = ((low + high) * 0.5f) - new Vector2(Side * 0.5f);
            centre += new Vector3(shift.X * unit, -shift.Y * unit, 0f);
            var extent = MathF.Max(high.X - low.X, high.Y - low.Y) + (2f * MeshRenderer.OutlineWidth / unit);
            distance *= extent / (Side * wanted);
        }

        camera.Transform.Position = new Vector3(centre.X, centre.Y, centre.Z - distance);
        var depth = (max.Z - min.Z) * 0.5f;
        camera.NearClip = MathF.Max(0.01f, distance - depth - 1f);
        camera.FarClip = distance + depth + 1f;
    }
}
