using Burrow.Engine.Physics;
using Burrow.Game.Board;

namespace Burrow.Game.Dig.Cubes;

/// <summary>
/// A block with a shovel frozen inside. When created it takes the factory's grid (at once, or when the grid is
/// created if it does not exist yet) and makes the frozen shovel inert, so that it cannot be dragged or merged. When
/// the ice breaks, a copy of the frozen shovel falls from where the ice was and joins the grid's shovels in the dig.
/// </summary>
public sealed class IceCube : Cube
{
    private IGameFactory? _factory;
    private Grid? _grid;
    private MergebleObject? _mergebleObject;

    /// <summary>The shovel frozen inside, or null.</summary>
    public MergebleObject? FrozenShovel => _mergebleObject;

    /// <summary>The grid the released shovel joins.</summary>
    public Grid? Grid => _grid;

    /// <summary>The shovel released from this ice in the current dig, or null.</summary>
    public MergebleObject? ReleasedShovel { get; private set; }

    /// <summary>Releases a copy of the frozen shovel into the dig and hides the frozen one.</summary>
    public void StartShovel()
    {
        if (_mergebleObject is null)
        {
            return;
        }

        var copy = Runtime.Templates.Instantiate(_mergebleObject.GameObject.TemplatePath!, Transform.Position);
        var shovel = copy.GetComponent<MergebleObject>()!;
        var grid = _grid ?? throw new InvalidOperationException($"ice cube '{GameObject.Name}' has no grid to release its shovel to");
        grid.AddShovel(shovel);
        shovel.Shovel.Rigidbody.IsKinematic = false;
        var collider = copy.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = true;
        }

        _mergebleObject.GameObject.SetActive(false);
        ReleasedShovel = shovel;
    }

    /// <summary>Shows the frozen shovel again (after a failed dig); the released copy is the grid's to destroy.</summary>
    public void SetShovel()
    {
        _mergebleObject?.GameObject.SetActive(true);
        ReleasedShovel = null;
    }

    // An ice cube flies no coin, so nothing would fade its reward: it goes with the ice.
    protected override void Breaking() => HideReward();

    protected override void Broken() => StartShovel();

    protected override void Reactivated() => SetShovel();

    protected override void Awake()
    {
        base.Awake();
        // A cube shown outside a level (the block sheet) has no game and no grid to join.
        _factory = AllServices.Container.Single<IGameFactory>();
        if (_factory?.Grid is { } grid)
        {
            _grid = grid;
        }
        else if (_factory is not null)
        {
            _factory.GridCreated += OnGridCreated;
        }

        _mergebleObject = FindFrozenShovel();
        _mergebleObject?.StopInteractable();
    }

    protected override void OnDestroy()
    {
        // A level left before its grid was built must not keep this block alive through the factory's event.
        if (_factory is not null)
        {
            _factory.GridCreated -= OnGridCreated;
        }
    }

    private void OnGridCreated()
    {
        _factory!.GridCreated -= OnGridCreated;
        _grid = _factory.Grid;
    }

    // A disabled shovel earlier in the hierarchy is passed over, not taken as "none": the frozen shovel is the first
    // one that could take part in the dig.
    private MergebleObject? FindFrozenShovel()
    {
        var found = new List<MergebleObject>();
        GameObject.GetComponentsInChildren(found);
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i].IsActiveAndEnabled)
            {
                return found[i];
            }
        }

        return null;
    }
}
