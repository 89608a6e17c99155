using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Game.Board;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>
/// A level's goal from its goal file: the chests in a row at the goal's height under their board columns, the boss
/// above them on a boss level, the floor closing the shaft beneath (it breaks every shovel that reaches it), the
/// camera's finish place in front, and the goal checker on the goal's object.
/// </summary>
internal static class GoalTemplate
{
    private static readonly Color FloorColor = Color.FromHex("#4A4E5A");

    public static GameObject Build(Runtime runtime, string path, GoalLayout layout, BoardConfig board, DigLooks looks)
    {
        var file = ContentFiles.FileName(path);
        var icon = GoalIcons.ForName(layout.GoalIcon)
            ?? throw new ContentException(file, nameof(GoalLayout.GoalIcon), $"'{layout.GoalIcon}' is no goal icon ({GoalIcons.Chest} or {GoalIcons.Boss})");
        var root = new GameObject(runtime, layout.Kind == GoalLayout.BossKind ? "BossGoal" : "ChestGoal");

        var chests = new List<FinisherChest>(layout.Chests.Length);
        for (var i = 0; i < layout.Chests.Length; i++)
        {
            var placement = layout.Chests[i];
            chests.Add(ChestTemplate.Build(root, placement, new Vector3(board.ColumnX(placement.Column), 0f, 0f), looks));
        }

        if (layout.Floor)
        {
            var floor = root.CreateChild("Floor", new Vector3(0f, -0.75f, 0f)).AddComponent<MeshRenderer>();
            var size = new Vector3(board.Columns * board.CellSpacing, 0.5f, 1.2f);
            floor.Transform.LocalScale = size;
            floor.Color = FloorColor;
            floor.Outline = true;
            floor.TextureId = BlockPatterns.Facets;
            var volume = floor.GameObject.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Layer = DigLayers.Shaft;
            floor.GameObject.AddComponent<ShaftFloor>();
        }

        // The rig holds the camera its own distance in front of a place: this place puts the camera
        // CameraFinishDistance in front of the goal.
        var finishZ = CameraLens.CameraDistance - layout.CameraFinishDistance;
        var finish = root.CreateChild("CameraFinishPlace", new Vector3(0f, layout.CameraFinishHeight, finishZ)).AddComponent<CameraFinishPlace>();
        if (layout.Kind == GoalLayout.BossKind)
        {
            var placement = layout.Boss ?? throw new ContentException(file, nameof(GoalLayout.Boss), "a boss goal needs its boss");
            var boss = BossTemplate.Build(root, placement, looks);
            root.AddComponent<BossGoal>().Author(new BossGoal.Authoring { GoalIcon = icon, CameraFinishPlace = finish, Boss = boss, BossHealth = placement.Health, Chests = chests });
        }
        else
        {
            root.AddComponent<ChestGoal>().Author(new ChestGoal.Authoring { GoalIcon = icon, CameraFinishPlace = finish, TargetCount = layout.TargetCount, Chests = chests });
        }

        root.AddComponent<GoalChecker>();
        return root;
    }
}
