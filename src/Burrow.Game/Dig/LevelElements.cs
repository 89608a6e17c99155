using Burrow.Engine.Objects;
using Burrow.Game.Dig.Cubes;

namespace Burrow.Game.Dig;

/// <summary>
/// The root of a level's shaft: its blocks in authored order and the marker where the goal stands. Each operation
/// applies the block operation of the same meaning to every block of the list, in list order.
/// </summary>
public sealed class LevelElements : Behaviour
{
    private readonly List<Cube> _cubes = new();
    private GoalPlace _goalPlace = null!;
    private long _healthAtDrop;

    public GoalPlace GoalPlace => _goalPlace;

    /// <summary>World height of the shaft's top, the upper edge of its first row.</summary>
    public float ShaftTop { get; private set; }

    /// <summary>The level's blocks (bombs and gift boxes are not among them).</summary>
    public IReadOnlyList<Cube> Cubes => _cubes;

    /// <summary>Brings every block back after a failed dig (bombs that went off stay gone).</summary>
    public void Reactivate()
    {
        for (var i = 0; i < _cubes.Count; i++)
        {
            _cubes[i].ActivateComponents();
        }
    }

    public void RiseHealth(int count)
    {
        for (var i = 0; i < _cubes.Count; i++)
        {
            _cubes[i].RaiseHealth(count);
        }
    }

    public void HealthDecreases()
    {
        for (var i = 0; i < _cubes.Count; i++)
        {
            _cubes[i].HealthDecreases();
        }
    }

    /// <summary>Whether a failed dig brings the blocks back with less health in all than they had when it began.</summary>
    public bool WeakerAfterFail
    {
        get
        {
            var start = 0L;
            for (var i = 0; i < _cubes.Count; i++)
            {
                start += _cubes[i].StartHealth;
            }

            return start < _healthAtDrop;
        }
    }

    /// <summary>The coins the blocks broken in this dig paid (each pays its reward once, when it breaks).</summary>
    public int CoinsOfBrokenBlocks
    {
        get
        {
            var coins = 0L;
            for (var i = 0; i < _cubes.Count; i++)
            {
                if (_cubes[i].Health <= 0)
                {
                    coins += _cubes[i].AmountReward;
                }
            }

            return (int)Math.Min(coins, int.MaxValue);
        }
    }

    /// <summary>Switches the blocks on for a dig, noting the health they begin it with.</summary>
    public void EnableCubesColliders()
    {
        _healthAtDrop = 0L;
        for (var i = 0; i < _cubes.Count; i++)
        {
            _healthAtDrop += _cubes[i].Health;
            _cubes[i].EnableCollider();
        }
    }

    public void DisableCubesColliders()
    {
        for (var i = 0; i < _cubes.Count; i++)
        {
            _cubes[i].DisableCollider();
        }
    }

    internal void Author(Authoring authoring)
    {
        _goalPlace = authoring.GoalPlace;
        ShaftTop = authoring.ShaftTop;
        _cubes.Clear();
        _cubes.AddRange(authoring.Cubes);
    }

    /// <summary>The layout's authored goal place and blocks, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>Where the level's goal stands below the shaft.</summary>
        public required GoalPlace GoalPlace { get; init; }

        /// <summary>Every block of the shaft.</summary>
        public required IReadOnlyList<Cube> Cubes { get; init; }

        /// <summary>World height of the shaft's top, the upper edge of its first row.</summary>
        public required float ShaftTop { get; init; }
    }
}
