/*
 * Sets up the surroundings that the dig tests share, in dependency order: static data is loaded,
 * storage is made, and the factory takes both. The three services then go into
 * AllServices.Container before a test can instantiate anything, because blocks look them up at
 * creation. That container belongs to the process and not to this object, so create a world's
 * blocks before making another world.
 */
using Burrow.Engine;
using Burrow.Game;
using Burrow.Game.Board;
using Burrow.Game.CameraRig;
using Burrow.Game.Dig;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Board;

namespace Burrow.Tests.Game.Dig;

/// <summary>A runtime with the shipped content's board and dig templates, and the services blocks and chests take when created.</summary>
internal sealed class DigWorld
{
    public DigWorld()
    {
        Runtime = new Runtime();
        StaticData = new StaticDataService();
        StaticData.LoadGameConfig();
        StaticData.LoadCellContentInfo();
        StaticData.LoadRewardForShovelConfigs();
        // The settings store lives in memory, so tests leave nothing on disk.
        Storage = new Storage("GameName", SaveMode.Delayed, new Burrow.Engine.Storage.MemorySettingsStore(), TimeProvider.System);
        Factory = new BoardTestFactory(Runtime, Storage, StaticData);
        AllServices.Container.RegisterSingle<IStorage>(Storage);
        AllServices.Container.RegisterSingle<IStaticDataService>(StaticData);
        AllServices.Container.RegisterSingle<IGameFactory>(Factory);
        BoardTemplates.Register(Runtime);
        DigTemplates.Register(Runtime);
        CameraRigTemplate.Register(Runtime);
    }

    public Runtime Runtime { get; }

    public StaticDataService StaticData { get; }

    public Storage Storage { get; }

    public BoardTestFactory Factory { get; }

    /// <summary>
    /// The path has to be one that the Register calls in the constructor have made known.
    /// </summary>
    public T Instantiate<T>(string path)
        where T : class => Runtime.Templates.Instantiate<T>(path);
}
