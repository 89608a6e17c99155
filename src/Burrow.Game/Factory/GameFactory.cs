/*
 * Turns the stored level number into live objects: CurrentLevel looks up the level's
 * configuration, the asset provider copies the templates it names, and the creation methods hand
 * the copies the services they need. Most results are also kept in properties, which later
 * creations and other code read. Order matters: CreateGrid must run before CreateGoal, which
 * throws without a grid, and CreateMainCamera before CreateCellContent wherever a content needs
 * the UI.
 */
using System.Numerics;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.CameraRig;
using Burrow.Game.Dig;
using Burrow.Game.Dig.Timers;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards.Offers;
using Burrow.Game.StaticData;

namespace Burrow.Game.Factory;

/// <summary>
/// Builds the current level's world from templates. The level is always the stored one, so the same calls build
/// whatever level the storage is on; each creation replaces the reference the previous level left behind.
/// </summary>
public class GameFactory : IGameFactory
{
    private readonly IAssetProvider _assetProvider;
    private readonly IStorage _storage;
    private readonly IStaticDataService _staticData;
    private readonly IGameStateMachine _stateMachine;

    public GameFactory(IAssetProvider assetProvider, IStorage storage, IStaticDataService staticData, IGameStateMachine stateMachine)
    {
        _assetProvider = assetProvider;
        _storage = storage;
        _staticData = staticData;
        _stateMachine = stateMachine;
    }

    public event Action? GridCreated;

    public Grid? Grid { get; private set; }

    public GoalChecker? GoalChecker { get; private set; }

    /// <summary>
    /// Set only by CreateMainCamera, from the camera rig. While it is null, CreateCellContent still
    /// returns contents but skips the wiring that needs the UI.
    /// </summary>
    public UI.UI? UI { get; private set; }

    public LevelElements? LevelElements { get; private set; }

    public CameraTracking? CameraTracking { get; private set; }

    public AudioObject? AudioObject { get; private set; }

    public Grid CreateGrid(Vector3 at)
    {
        var level = CurrentLevel();
        var cellContentInfo = _staticData.ForShovelInfo();
        var grid = _assetProvider.Instantiate<Grid>(AssetPath.GridPath, at);
        // Stored before Initialize, which receives this factory, so anything reading Grid through
        // the factory during initialisation finds the new grid and not the previous level's.
        Grid = grid;
        grid.Initialize(this, _storage, level.CellCount, cellContentInfo);
        GridCreated?.Invoke();
        return grid;
    }

    public GridCell CreateCell(Transform parent) => _assetProvider.Instantiate<GridCell>(AssetPath.CellPath, parent);

    public GoalBase CreateGoal(Vector3 at)
    {
        // Checked before anything is instantiated, so a call made too early leaves no goal object
        // behind.
        var grid = Grid ?? throw new InvalidOperationException("the goal watches the grid's shovels: create the grid first");
        var level = CurrentLevel();
        var goal = _assetProvider.Instantiate<GoalBase>(level.GoalPath, at);
        goal.SetChestsReward(level.ChestReward);
        // The checker sits on the same object as the goal, so a goal template must carry both
        // components.
        var checker = goal.GameObject.GetComponent<GoalChecker>()
            ?? throw new InvalidOperationException($"the goal template '{level.GoalPath}' carries no {nameof(Dig.GoalChecker)}");
        GoalChecker = checker;
        checker.Initialize(_stateMachine, grid.Shovels, goal);
        return goal;
    }

    public LevelElements CreateLevelElements()
    {
        var levelElements = _assetProvider.Instantiate<LevelElements>(CurrentLevel().LevelElementsPath);
        LevelElements = levelElements;
        return levelElements;
    }

    /// <summary>
    /// Returns null in two cases: silently for an id with no configuration, and with a warning when
    /// the configured template is not registered. Callers must handle both.
    /// </summary>
    public CellContent? CreateCellContent(int id, Vector3 at)
    {
        var config = _staticData.ForCellContent(id);
        if (config is null)
        {
            return null;
        }

        if (!_assetProvider.Exists(config.CellContentPrefab))
        {
            // Only a content kind this build has no board piece for gets here (the content check covers the rest).
            Log.Warning($"content id {id} has no board piece at '{config.CellContentPrefab}'; nothing is created");
            return null;
        }

        var content = _assetProvider.Instantiate<CellContent>(config.CellContentPrefab, at);
        // The runtime type of the copied component decides which services it receives; a content
        // of any other type is returned as instantiated.
        if (content is MergebleObject shovel)
        {
            shovel.Initialize(_staticData);
            shovel.Shovel.SetStorage(_storage);
            // Each link may be null, so the effect is given its target only when the UI, the
            // reward view and the point all exist.
            if (UI?.MergeMenu.OfflineRewardView?.PigPoint is { } pigPoint)
            {
                shovel.GetComponent<IncamEffect>()?.Init(pigPoint);
            }
        }
        else if (content is RandomGift gift)
        {
            gift.Construct(_storage);
        }
        else if (content is AdvGift advGift && UI is not null)
        {
            advGift.Construct(_staticData, UI);
        }

        return content;
    }

    public CameraTracking CreateMainCamera()
    {
        var cameraTracking = _assetProvider.Instantiate<CameraTracking>(AssetPath.CameraPath);
        UI = cameraTracking.UI;
        CameraTracking = cameraTracking;
        return cameraTracking;
    }

    public AudioObject CreateAudio()
    {
        var audioObject = _assetProvider.Instantiate<AudioObject>(AssetPath.AudioObjectPath);
        AudioObject = audioObject;
        return audioObject;
    }

    private LevelConfig CurrentLevel()
    {
        // Read from storage on each call and not cached, so a creation after the stored level
        // changes uses the new level. A number with no configuration throws here, before the
        // caller instantiates anything.
        var levelIndex = _storage.GetLevel();
        return _staticData.ForLevel(levelIndex)
            ?? throw new InvalidOperationException($"the stored level {levelIndex} has no entry in the level list");
    }
}
