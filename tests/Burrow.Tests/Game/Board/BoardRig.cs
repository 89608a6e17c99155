using System.Numerics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.Board;

/// <summary>
/// A board in the headless host with the real templates: a new game's record in a memory store, the camera at the
/// grid's resting place, a trash volume to the right of the board at the dragged shovels' depth, and pointer gestures
/// at the screen points of cells and shovels.
/// </summary>
internal sealed class BoardRig
{
    public static readonly Vector3 TrashPosition = new(4.2f, 1.2f, -1.4f);

    public BoardRig(int seed = 7, Action<IStorage>? prepare = null)
    {
        Host = new HeadlessHost(seed);
        var runtime = Host.Runtime;
        BoardTemplates.Register(runtime);
        Store = new MemorySettingsStore();
        Storage = new Storage("Data", SaveMode.Delayed, Store, new ManualTime(new DateTime(2026, 5, 1, 12, 0, 0)));
        prepare?.Invoke(Storage);
        StaticData = new StaticDataService();
        StaticData.LoadGameConfig();
        StaticData.LoadCellContentInfo();
        StaticData.LoadRewardForShovelConfigs();
        Factory = new BoardTestFactory(runtime, Storage, StaticData);

        Camera = new GameObject(runtime, "Camera").AddComponent<Camera>();
        Grid = Factory.CreateGrid(new Vector3(0f, 3f, 0f));
        // Where the camera rig holds the camera: its distance in front of the grid's camera place.
        Camera.Transform.Position = Grid.CameraDefaultPlace.Transform.Position + new Vector3(0f, 0f, -Burrow.Game.Board.CameraLens.CameraDistance);

        var trash = new GameObject(runtime, "Trash");
        trash.Transform.Position = TrashPosition;
        trash.AddComponent<TrashZone>();
        var box = trash.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.2f, 1.2f, 1.5f);
        Grid.ShovelSpawned += id => Spawned.Add(id);
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public Storage Storage { get; }

    public StaticDataService StaticData { get; }

    public BoardTestFactory Factory { get; }

    public Camera Camera { get; }

    public Grid Grid { get; }

    public List<int> Spawned { get; } = new();

    public IReadOnlyList<GridCell> Cells => Grid.Cells;

    /// <summary>Ids per cell, 0 for empty.</summary>
    public int[] Board()
    {
        var ids = new int[Cells.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = Cells[i].CellContent?.ID ?? 0;
        }

        return ids;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ScreenOfCell(int index) => ScreenOf(CellContent.PlaceIn(Cells[index]));

    /// <summary>The point to drag to so that the lifted shovel hangs over <paramref name="world"/>.</summary>
    public Vector2 DragTargetFor(Vector3 world) => ScreenOf(world);

    /// <summary>Drags the shovel of cell <paramref name="from"/> so that it hangs over cell <paramref name="to"/>, then lets go.</summary>
    public void DragCell(int from, int to) =>
        Host.Drag(ScreenOfCell(from), DragTargetFor(CellContent.PlaceIn(Cells[to])));

    public void DragToTrash(int from) => Host.Drag(ScreenOfCell(from), DragTargetFor(TrashPosition with { Z = Cells[from].Transform.Position.Z - 0.5f }));

    /// <summary>Runs until every content has appeared and every move has settled.</summary>
    public void Settle() => Host.Step(30);

    /// <summary>The board as a fresh load of the settings store sees it (what reached the store with the last save).</summary>
    public int[] StoredBoard()
    {
        var stored = new Storage("Data", SaveMode.Delayed, Store, new ManualTime(new DateTime(2026, 5, 1, 12, 0, 0)));
        var ids = new int[Cells.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = stored.HasKeyInt(Grid.CellKey(i)) ? stored.GetInt(Grid.CellKey(i)) : 0;
        }

        return ids;
    }
}
