/*
 * Builds the grid, its cells and their contents from registered templates and hands each what it
 * depends on, so that board tests run on real objects. The templates must be registered and the
 * static data loaded before CreateGrid, which reads the stored level's cell count and the shovel
 * info. The grid is given this factory along with the storage. Members outside the board give null
 * or throw.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.CameraRig;
using Burrow.Game.Dig;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Game.Board;

/// <summary>The factory members the board uses, over the real templates; the world's other objects are not built here.</summary>
internal sealed class BoardTestFactory : IGameFactory
{
    private readonly Runtime _runtime;
    private readonly IStorage _storage;
    private readonly IStaticDataService _staticData;
    private readonly Transform _coinTarget;

    public BoardTestFactory(Runtime runtime, IStorage storage, IStaticDataService staticData)
    {
        _runtime = runtime;
        _storage = storage;
        _staticData = staticData;
        // A bare object at a fixed place is enough here: only its transform is used, as the target
        // given to each shovel's effect.
        _coinTarget = new GameObject(runtime, "CoinTarget").Transform;
        _coinTarget.Position = new Vector3(3f, -2f, -1f);
    }

    public event Action? GridCreated;

    public Grid? Grid { get; private set; }

    public GoalChecker? GoalChecker => null;

    public Burrow.Game.UI.UI? UI => null;

    public LevelElements? LevelElements => null;

    public CameraTracking? CameraTracking => null;

    public AudioObject? AudioObject => null;

    public Grid CreateGrid(Vector3 at)
    {
        var grid = _runtime.Templates.Instantiate<Grid>(BoardTemplates.GridPath, at);
        // Set before Initialize, so that anything running inside it can already read the factory's
        // Grid. GridCreated is raised afterwards, so its subscribers find an initialised grid.
        Grid = grid;
        grid.Initialize(this, _storage, _staticData.ForLevel(_storage.GetLevel())!.CellCount, _staticData.ForShovelInfo());
        GridCreated?.Invoke();
        return grid;
    }

    public GridCell CreateCell(Transform parent) => _runtime.Templates.Instantiate<GridCell>(BoardTemplates.CellPath, parent);

    public CellContent? CreateCellContent(int id, Vector3 at)
    {
        // An id without a config, or a config whose template is not registered, gives null instead
        // of an exception, so a caller has to cope with getting no content.
        var config = _staticData.ForCellContent(id);
        if (config is null || !_runtime.Templates.Exists(config.CellContentPrefab))
        {
            return null;
        }

        var content = _runtime.Templates.Instantiate<CellContent>(config.CellContentPrefab, at);
        // Only shovels need the static data, the storage and the coin target; other content is
        // returned just as its template built it.
        if (content is MergebleObject shovel)
        {
            shovel.Initialize(_staticData);
            shovel.Shovel.SetStorage(_storage);
            shovel.GetComponent<Burrow.Game.Dig.Timers.IncamEffect>()!.Init(_coinTarget);
        }

        return content;
    }

    /// <summary>
    /// Throws instead of returning null, so a board test that strays into building a goal stops at
    /// the call itself.
    /// </summary>
    public GoalBase CreateGoal(Vector3 at) => throw new NotSupportedException("the board tests build no goal");

    public LevelElements CreateLevelElements() => throw new NotSupportedException("the board tests build no blocks");

    public CameraTracking CreateMainCamera() => throw new NotSupportedException("the board tests place their own camera");

    public AudioObject CreateAudio() => throw new NotSupportedException("the board tests play no music");
}
