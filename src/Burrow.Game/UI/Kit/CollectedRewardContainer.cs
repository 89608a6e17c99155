using Burrow.Engine.Objects;
using Burrow.Game.StaticData;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// The row of collected rewards: one icon per reward shown, made from the icon template under this object. Icons
/// only accumulate; the container is rebuilt with each level scene.
/// </summary>
public class CollectedRewardContainer : Behaviour
{
    private string _extraRewardIconPrefab = string.Empty;
    private IStaticDataService? _staticData;

    public void Initialize(IStaticDataService staticData) => _staticData = staticData;

    /// <summary>Adds the icon of the cell content <paramref name="id"/>; a shovel's icon also shows its level (its id).</summary>
    public void ShowReward(int id)
    {
        var icon = Runtime.Templates.Instantiate<ExtraRewardIcon>(_extraRewardIconPrefab, Transform);
        var config = _staticData?.ForCellContent(id);
        icon.SetIcon(GameIcons.For(config?.CellContentIcon));
        if (config is not null && IsShovel(config))
        {
            icon.SetShovelGradeText(id);
        }
    }

    internal void Author(CollectedRewardContainerAuthoring authoring) => _extraRewardIconPrefab = authoring.ExtraRewardIconPrefab;

    private bool IsShovel(CellContentConfig config) =>
        _staticData is not null && Array.IndexOf(_staticData.ForShovelInfo().ShovelConfigs, config) >= 0;
}
