using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering.Particles;
using Burrow.Game.Board;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;
using Burrow.Game.Audio;

namespace Burrow.Game.Dig;

/// <summary>
/// A chest at the bottom of the shaft. A shovel that touches it breaks (9999 damage) and marks it hit; a boss chest
/// opens at once, any other plays its hit. The first time its animator enters the open state it bursts its effects and
/// shows a model of the content it pays, <see cref="RewardId"/> (its own authored id unless the level's list names
/// another), which reaches the board when the level is won.
/// </summary>
public sealed class FinisherChest : Behaviour
{
    /// <summary>What a shovel loses on touching a chest: it breaks, unless it has more hit points than this.</summary>
    public const int ShovelDamage = 9999;

    private readonly List<ParticleSystem> _particleSystems = new();
    private FinisherChestAnimator _chestAnimator = null!;
    private Transform? _rewardViewPlace;
    private int _rewardId = 1;
    private bool _isBossChest;
    private IStaticDataService? _staticData;
    private Action<AnimatorState>? _onEntered;

    public FinisherChestAnimator Animator => _chestAnimator;

    public int RewardId => _rewardId;

    public bool IsBossChest => _isBossChest;

    /// <summary>Whether a shovel has touched the chest since the last reset.</summary>
    public bool IsHit { get; private set; }

    /// <summary>Where the model of the reward is shown when the chest opens.</summary>
    public Transform? RewardViewPlace => _rewardViewPlace;

    /// <summary>The static data service, taken from the container when the chest is created.</summary>
    public IStaticDataService? StaticData => _staticData;

    /// <summary>The model of the reward shown in the open chest, or null before it opened.</summary>
    public GameObject? RewardModel { get; private set; }

    public void SetReward(int id) => _rewardId = id;

    public void ResetHit() => IsHit = false;

    internal void Author(FinisherChestAuthoring authoring)
    {
        _chestAnimator = authoring.ChestAnimator;
        _rewardViewPlace = authoring.RewardViewPlace;
        _rewardId = authoring.RewardId;
        _isBossChest = authoring.IsBossChest;
        _particleSystems.Clear();
        _particleSystems.AddRange(authoring.ParticleSystems);
    }

    protected override void Awake()
    {
        _staticData = AllServices.Container.Single<IStaticDataService>();
        _onEntered = OnStateEntered;
        _chestAnimator.StateEntered += _onEntered;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var shovel = other.GetComponent<Shovel>();
        if (shovel is null)
        {
            return;
        }

        shovel.TakeDamage(ShovelDamage);
        if (_isBossChest)
        {
            Animator.PlayOpen();
        }
        else
        {
            Animator.PlayHit();
        }

        MarkHit();
    }

    /// <summary>Marks the chest as touched by a shovel.</summary>
    internal void MarkHit() => IsHit = true;

    private void OnStateEntered(AnimatorState state)
    {
        if (state != AnimatorState.Open)
        {
            return;
        }

        _chestAnimator.StateEntered -= _onEntered;
        GameSounds.Of(Runtime).Play(SoundEffect.Chest);
        for (var i = 0; i < _particleSystems.Count; i++)
        {
            _particleSystems[i].Play();
        }

        SpawnReward(_rewardId);
    }

    private void SpawnReward(int rewardId)
    {
        var config = _staticData?.ForCellContent(rewardId);
        if (config is null || _rewardViewPlace is null || !Runtime.Templates.Exists(config.CellContentPrefab))
        {
            return;
        }

        var model = Runtime.Templates.Instantiate(config.CellContentPrefab, _rewardViewPlace);
        var collider = model.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        // The model only shows the reward; the real one goes on the board. A gift shown here must not open at a tap.
        model.GetComponent<MergebleObject>()?.StopInteractable();
        model.GetComponent<RandomGift>()?.Disable();
        RewardModel = model;
    }
}
