/*
 * Fills a row with identical icons when it starts: Awake fetches the static data, and Start looks
 * up one content and instantiates the icon prefab under the authored parent as many times as the
 * authored count says. Author has to run before Start, or there is no parent and no icon is made.
 */
using Burrow.Engine.Objects;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Rewards;

/// <summary>A decorative row on the offline-reward screen showing what can be earned: four shovels of level 5.</summary>
public sealed class OfflineIncoming : Behaviour
{
    /// <summary>The content each icon of the row shows.</summary>
    public const int ShownContentId = 5;

    private string _extraRewardIconPrefab = string.Empty;
    private Transform? _content;
    private int _offlineRewardsCount = 4;
    private IStaticDataService? _staticData;

    internal void Author(Authoring authoring)
    {
        _extraRewardIconPrefab = authoring.ExtraRewardIconPrefab;
        _content = authoring.Content;
        _offlineRewardsCount = authoring.OfflineRewardsCount;
    }

    protected override void Awake() => _staticData = AllServices.Container.Single<IStaticDataService>();

    protected override void Start()
    {
        if (_content is null || _staticData is null)
        {
            return;
        }

        // One lookup serves the whole row, since every icon shows the same content; a missing
        // config still gives icons, with a null passed on for the picture.
        var config = _staticData.ForCellContent(ShownContentId);
        for (var i = 0; i < _offlineRewardsCount; i++)
        {
            var icon = Runtime.Templates.Instantiate<ExtraRewardIcon>(_extraRewardIconPrefab, _content);
            icon.SetIcon(GameIcons.For(config?.CellContentIcon));
            if (ContentKinds.IsShovel(_staticData, ShownContentId))
            {
                icon.SetShovelGradeText(ShownContentId);
            }
        }
    }

    /// <summary>The row's authored parts.</summary>
    internal sealed class Authoring
    {
        public required string ExtraRewardIconPrefab { get; init; }

        public required Transform Content { get; init; }

        public int OfflineRewardsCount { get; init; } = 4;
    }
}
