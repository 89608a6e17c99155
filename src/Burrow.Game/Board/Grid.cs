using System.Numerics;
using System.Collections;
using System.Globalization;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Engine.Routines;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>
/// The merge board: its cells in creation order (a cell's index is its index in the saved form), the list of every
/// shovel in play, and the reactions to the contents' events. The saved form is one int per cell under
/// "CellContent" + index: the content id, 0 when empty. Contents are restored at the end of the frame of creation.
/// </summary>
public sealed partial class Grid : Behaviour
{
    public const int Empty = 0;

    private readonly List<GridCell> _cells = new();
    private readonly List<MergebleObject> _shovels = new();
    private readonly List<GridCell> _scratchCells = new();
    private Transform? _content;
    private CameraDefaultPlace _cameraDefaultPlace = null!;
    private IGameFactory _factory = null!;
    private IStorage _storage = null!;
    private CellContentInfo? _cellContentInfo;
    private string[] _cellKeys = [];

    public event Action<int>? ShovelSpawned;

    /// <summary>Raised once a shovel sold in the sell area has left the board and paid its coins.</summary>
    public event Action? ShovelSold;

    /// <summary>Rows of the board: its cells in rows of the layout's columns.</summary>
    public int Rows
    {
        get
        {
            var columns = (_content ?? Transform).GameObject.GetComponent<BoardLayout>()?.Columns ?? 1;
            return (_cells.Count + columns - 1) / Math.Max(1, columns);
        }
    }

    /// <summary>A world point on the board's upper edge (the top of its top row's tiles), above its middle.</summary>
    public Vector3 UpperEdge
    {
        get
        {
            var content = _content ?? Transform;
            if (_cells.Count == 0)
            {
                return content.Position;
            }

            var top = _cells[0].Transform.Position;
            var half = _cells[0].Collider is Engine.Physics.BoxCollider box ? box.Size.Y * 0.5f : 0f;
            return new Vector3(content.Position.X, top.Y + half, top.Z);
        }
    }

    public CameraDefaultPlace CameraDefaultPlace => _cameraDefaultPlace;

    /// <summary>Every shovel in play, in the order added; the camera and the goal checker keep this live list.</summary>
    public IReadOnlyList<MergebleObject> Shovels => _shovels;

    /// <summary>The cells in creation order.</summary>
    public IReadOnlyList<GridCell> Cells => _cells;

    public void Initialize(IGameFactory factory, IStorage storage, int size, CellContentInfo cellContentInfo)
    {
        _factory = factory;
        _storage = storage;
        _cellContentInfo = cellContentInfo;
        SpawnCells(size);
        StartCoroutine(DelayedLoadProgress());
    }

    /// <summary>Writes the saved form of every cell and saves the record once.</summary>
    public void UpdateProgress()
    {
        WriteProgress();
        _storage.Save();
    }

    /// <summary>
    /// Writes the saved form of every cell into the record in memory without saving it, for a caller that saves the
    /// board in one write with other values that belong with it (a level's rewards with the level they lead to).
    /// </summary>
    public void WriteProgress()
    {
        var storage = _storage;
        for (var i = 0; i < _cells.Count; i++)
        {
            storage.SetInt(_cellKeys[i], _cells[i].CellContent?.ID ?? Empty);
        }
    }

    /// <summary>The saved-form key of cell <paramref name="index"/>.</summary>
    public static string CellKey(int index) => DataNames.CellContent + index.ToString(CultureInfo.InvariantCulture);

    internal void Author(Authoring authoring)
    {
        _content = authoring.Content;
        _cameraDefaultPlace = authoring.CameraDefaultPlace;
    }

    private void SpawnCells(int count)
    {
        _cellKeys = new string[count];
        for (var i = 0; i < count; i++)
        {
            _cells.Add(_factory.CreateCell(_content ?? Transform));
            _cellKeys[i] = CellKey(i);
        }

        (_content ?? Transform).GameObject.GetComponent<BoardLayout>()?.Arrange();
    }

    private IEnumerator DelayedLoadProgress()
    {
        yield return new WaitForEndOfFrame();
        LoadProgress();
    }

    private void LoadProgress()
    {
        var storage = _storage;
        for (var i = 0; i < _cells.Count; i++)
        {
            var key = _cellKeys[i];
            if (!storage.HasKeyInt(key))
            {
                continue;
            }

            var id = storage.GetInt(key);
            if (id == Empty)
            {
                continue;
            }

            if (IsAdvGiftId(id))
            {
                Log.Info($"Saved board: cell {i} holds an ad gift, which is not restored; the cell stays empty");
                continue;
            }

            if (SpawnContentBy(id, _cells[i]) is null)
            {
                Log.Warning($"Saved board: cell {i} names content id {id}, which the content does not know; the cell stays empty");
            }
        }
    }
}
