using Burrow.Engine.Objects;
using Burrow.Game.Core;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>
/// A chest at the bottom of the shaft. It pays the cell content <see cref="RewardId"/> (its own authored id unless the
/// level's list names another) when the level is won with it hit. A boss chest opens on its first hit.
/// </summary>
public sealed class FinisherChest : Behaviour
{
    private FinisherChestAnimator? _chestAnimator;
    private Transform? _rewardViewPlace;
    private int _rewardId = 1;
    private bool _isBossChest;
    private IStaticDataService? _staticData;

    public FinisherChestAnimator Animator => _chestAnimator ?? throw new InvalidOperationException($"chest '{GameObject.Name}' has no animator");

    public int RewardId => _rewardId;

    public bool IsBossChest => _isBossChest;

    /// <summary>Whether a shovel has touched the chest since the last reset.</summary>
    public bool IsHit { get; private set; }

    /// <summary>Where the model of the reward is shown when the chest opens.</summary>
    public Transform? RewardViewPlace => _rewardViewPlace;

    /// <summary>The static data service, taken from the container when the chest is created.</summary>
    public IStaticDataService? StaticData => _staticData;

    public void SetReward(int id) => _rewardId = id;

    public void ResetHit() => IsHit = false;

    internal void Author(FinisherChestAnimator chestAnimator, Transform rewardViewPlace, int rewardId, bool isBossChest)
    {
        _chestAnimator = chestAnimator;
        _rewardViewPlace = rewardViewPlace;
        _rewardId = rewardId;
        _isBossChest = isBossChest;
    }

    /// <summary>Marks the chest as touched by a shovel.</summary>
    internal void MarkHit() => IsHit = true;

    protected override void Awake() => _staticData = AllServices.Container.Single<IStaticDataService>();
}
