using Burrow.Engine.Objects;
using Burrow.Game.Board;
using Burrow.Game.Dig.Shovels;

namespace Burrow.Game.Dig;

/// <summary>
/// A gift box standing in a level's shaft: the first falling shovel that touches it puts a gift on a free cell of
/// the board, and the box goes. The box is spent even when the board had no free cell.
/// </summary>
public sealed class GiftBox : Behaviour, IShovelTarget
{
    public const int RandomGiftId = 1001;

    private int _giftId = RandomGiftId;
    private Grid? _grid;

    public int GiftId => _giftId;

    bool IShovelTarget.TakeBlow(int damage)
    {
        Open();
        return false;
    }

    public void Open()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        _grid?.AddContent(_giftId, false);
        GameObject.SetActive(false);
    }

    internal void Author(int giftId) => _giftId = giftId;

    protected override void Awake() => _grid = AllServices.Container.Single<IGameFactory>()?.Grid;
}
