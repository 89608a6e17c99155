using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Rendering;
using Burrow.Game.Analytics;
using Burrow.Game.Board;
using Burrow.Game.Dig;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.UI;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// Builds a freshly loaded level scene's world: camera rig with its UI root, grid, blocks and goal; scales the
/// blocks' and the boss's health; hands the new objects to the UI, the camera and the music button.
/// </summary>
public abstract class GameWorldInitializer
{
#pragma warning disable IDE1006 // the game's data model names these constants with an underscore
    /// <summary>Block health added, in percent, when a chest goal needs exactly one chest.</summary>
    private const int _light = 25;

    /// <summary>Health added, in percent, on displayed levels 36 to 45.</summary>
    private const int _middle = 45;

    /// <summary>Health added, in percent, on displayed levels 46 to 55.</summary>
    private const int _heavy = 65;

    /// <summary>Health added, in percent, from displayed level 56 on.</summary>
    private const int _unbearable = 85;
#pragma warning restore IDE1006

    /// <summary>Percent of health added per rewarded advertisement watched.</summary>
    private const int PercentPerVideoAd = 10;

    private readonly IGameFactory _factory;
    private readonly IStorage _storage;
    private readonly IStaticDataService _staticData;
    private readonly Runtime _runtime;

    protected GameWorldInitializer(IGameFactory factory, IStorage storage, IStaticDataService staticData, Runtime runtime)
    {
        _factory = factory;
        _storage = storage;
        _staticData = staticData;
        _runtime = runtime;
    }

    protected IGameFactory Factory => _factory;

    protected IStorage Storage => _storage;

    protected IStaticDataService StaticData => _staticData;

    protected Runtime Runtime => _runtime;

    /// <summary>The extra health percentage of a displayed level's tier, or 0 below the first tier.</summary>
    public static int DifficultyTier(int displayedLevelNumber) => displayedLevelNumber switch
    {
        > 55 => _unbearable,
        > 45 => _heavy,
        > 35 => _middle,
        _ => 0,
    };

    protected void InitGameWorld()
    {
        var levelIndex = _storage.GetLevel();
        var level = _staticData.ForLevel(levelIndex)
            ?? throw new InvalidOperationException($"the stored level {levelIndex} has no entry in the level list");

        GameAnalytics.LogBoth(AnalyticsEvents.StartLevel(levelIndex));
        _runtime.Sky = new Sky(Color.FromHex(level.Skybox.TopColor), Color.FromHex(level.Skybox.BottomColor));

        var camera = _factory.CreateMainCamera();
        var grid = _factory.CreateGrid(BoardPlace.Position);
        var blocks = _factory.CreateLevelElements();
        var goal = _factory.CreateGoal(blocks.GoalPlace.Transform.Position);

        ScaleDifficulty(blocks, goal);

        var ui = _factory.UI!;
        ui.Construct(grid, _storage, _staticData, goal);
        FrameBoard(level, grid, blocks, ui, _runtime);
        camera.Initialize(grid.CameraDefaultPlace.Transform, goal.CameraFinishPlace.Transform);

        var audioButton = ui.AudioButton;
        audioButton.Initialize(_storage, _factory);
        if (_storage.GetInt(DataNames.IsMusicPlaying) != 0)
        {
            audioButton.PlayAudio();
        }
        else
        {
            audioButton.StopAudio();
        }
    }

    /// <summary>Lays the merge screen out from the board's rows: the camera's rest, the offers' band, the billboard.</summary>
    private static void FrameBoard(LevelConfig level, Grid grid, LevelElements blocks, UI.UI ui, Runtime runtime)
    {
        var files = ContentFiles.Default;
        var frame = MergeScreenFrame.For(files.Read<BoardConfig>(BoardConfig.DataPath), MergeScreenLayout.Read(files).Board, level.CellCount, grid.Transform.Position.Y, blocks.ShaftTop);
        grid.CameraDefaultPlace.Transform.LocalPosition = new Vector3(0f, frame.CameraPlaceY, 0f);
        ui.MergeMenu.GetComponent<OfferBand>()?.Place(frame.OfferBandMiddle);
        runtime.FindObjectOfType<BillboardStand>()?.StandOver(frame.CameraY);
    }

    /// <summary>Each step works on the health the previous one left, so the percentages compound.</summary>
    private void ScaleDifficulty(LevelElements blocks, GoalBase goal)
    {
        var videoAdPercent = (int)Math.Min((long)_storage.GetInt(DataNames.VideoAdShownCount) * PercentPerVideoAd, int.MaxValue);
        blocks.RiseHealth(videoAdPercent);
        var boss = goal as BossGoal;
        boss?.RaiseHealthBoss(videoAdPercent);

        if (goal is ChestGoal chestGoal)
        {
            if (chestGoal.TargetCount == 1)
            {
                blocks.RiseHealth(_light);
            }
            else if (chestGoal.TargetCount == 3)
            {
                blocks.HealthDecreases();
            }
        }

        var tier = DifficultyTier(_storage.GetDisplayedLevelNumber());
        if (tier > 0)
        {
            blocks.RiseHealth(tier);
            boss?.RaiseHealthBoss(tier);
        }
    }
}
