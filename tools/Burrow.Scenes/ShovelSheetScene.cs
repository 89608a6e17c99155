using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Game.Board;
using Burrow.Game.StaticData;

namespace Burrow.Scenes;

/// <summary>
/// A contact sheet of every shovel level for judging the models side by side: one row per kind, its two levels in
/// board cells on the left with their badges and again on the right without, under the level's sky.
/// </summary>
public static class ShovelSheetScene
{
    public const string Name = "shovels";

    private const int KindsPerRow = 2;

    public static void Build(Runtime runtime)
    {
        var files = ContentFiles.Default;
        BoardTemplates.Register(runtime, files);
        var board = files.Read<BoardConfig>(BoardConfig.DataPath);
        var info = files.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath);
        runtime.Sky = new Sky(Color.FromHex("#8FD3FF"), Color.FromHex("#FFF1D0"));

        var spacing = board.CellSpacing;
        var rows = (info.ShovelConfigs.Length + KindsPerRow - 1) / KindsPerRow;
        var columns = KindsPerRow * 2;
        var height = rows * spacing;
        var camera = new GameObject(runtime, "Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Transform.Position = new Vector3(0f, 0f, -(height * 0.56f) / MathF.Tan(22.5f * MathUtil.Deg2Rad));

        for (var i = 0; i < info.ShovelConfigs.Length; i++)
        {
            var row = i / KindsPerRow;
            var column = i % KindsPerRow;
            var y = ((rows - 1) / 2f - row) * spacing;
            for (var half = 0; half < 2; half++)
            {
                var x = ((half * KindsPerRow) + column - ((columns - 1) / 2f)) * spacing;
                var cell = runtime.Templates.Instantiate(BoardTemplates.CellPath, new Vector3(x, y, 0f));
                cell.Name = $"Cell {i + 1}";
                var shovel = runtime.Templates.Instantiate(info.ShovelConfigs[i].CellContentPrefab, new Vector3(x, y, Game.Board.CellContent.CellZOffset));
                if (half == 1)
                {
                    shovel.Transform.Find("Grade")?.GameObject.SetActive(false);
                }
            }
        }
    }
}
