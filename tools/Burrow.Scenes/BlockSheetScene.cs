using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Game.Dig;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Scenes;

/// <summary>
/// A contact sheet of every block kind for judging their surfaces side by side: the blocks as a shaft builds them,
/// in the order of the kind table (soft near the top of a shaft first), each showing its hit points.
/// </summary>
public static class BlockSheetScene
{
    public const string Name = "blocks";

    private const int Columns = 3;
    private const float Spacing = 1.25f;

    public static void Build(Runtime runtime)
    {
        var files = ContentFiles.Default;
        var kinds = files.Read<BlockKindTable>(BlockKindTable.DataPath);
        var looks = DigLooks.Read(files);
        DigLayers.Apply(runtime.Physics.Layers);
        runtime.Sky = new Sky(Color.FromHex("#8FD3FF"), Color.FromHex("#FFF1D0"));

        var rows = (kinds.Kinds.Length + Columns - 1) / Columns;
        var camera = new GameObject(runtime, "Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 45f;
        // Far enough back for the whole sheet in a portrait view, with a margin.
        var height = MathF.Max(rows * Spacing, Columns * Spacing / runtime.Screen.ViewRect.Aspect) * 1.08f;
        camera.Transform.Position = new Vector3(0f, 0f, -(height * 0.5f) / MathF.Tan(22.5f * MathUtil.Deg2Rad));

        var sheet = new GameObject(runtime, "Blocks");
        for (var i = 0; i < kinds.Kinds.Length; i++)
        {
            var x = ((i % Columns) - ((Columns - 1) / 2f)) * Spacing;
            var y = (((rows - 1) / 2f) - (i / Columns)) * Spacing;
            BlockTemplate.Build(sheet, kinds.Kinds[i], new Vector3(x, y, 0f), Vector3.One, looks);
        }
    }
}
