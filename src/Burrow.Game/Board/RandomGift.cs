using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.UI;
using Burrow.Game.Persistence;

namespace Burrow.Game.Board;

/// <summary>
/// A gift on the board (content id 1001): a tap while the board is live opens it into a shovel a little below the
/// best level reached, in the gift's own cell. A disabled gift does not hear its button.
/// </summary>
public sealed class RandomGift : CellContent
{
    public const int MinShovelId = 1;

    private Button? _boxRandomShovels;
    private ParticleSystem? _particleSystem;
    private Transform? _model;
    private Func<float, float> _appearScaleCurve = static t => t;
    private float _appearDuration = 0.2f;
    private int _shovelsIdRange = 3;
    private int _shovelsDegradeOffset = 5;
    private IStorage _storage = null!;
    private ClickListener? _clickListener;

    /// <summary>Raised when the gift is opened, with its cell and the shovel level it gives.</summary>
    public event Action<GridCell, int>? Activated;

    public Button? Button => _boxRandomShovels;

    /// <summary>The shovel level a gift gives for a draw <paramref name="r"/> in [0, range) and the best level.</summary>
    public static int LevelFor(int r, int best, int degradeOffset) => Math.Clamp(r + best - degradeOffset, MinShovelId, Math.Max(best, MinShovelId));

    public void Construct(IStorage storage) => _storage = storage;

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    public void ShowAppear() => StartCoroutine(Appear());

    internal void Author(Authoring authoring)
    {
        _boxRandomShovels = authoring.Button;
        _particleSystem = authoring.ParticleSystem;
        _model = authoring.Model;
        _appearScaleCurve = authoring.AppearScaleCurve;
        _appearDuration = authoring.AppearDuration;
        _shovelsIdRange = authoring.ShovelsIdRange;
        _shovelsDegradeOffset = authoring.ShovelsDegradeOffset;
    }

    protected override void OnEnable() => (_clickListener ??= new ClickListener(Open)).Listen(_boxRandomShovels);

    protected override void OnDisable() => _clickListener?.Stop();

    private void Open()
    {
        var storage = _storage;
        var best = storage.GetInt(DataNames.MaxMergedShovelLevel);
        var level = LevelFor(Runtime.Random.Range(0, _shovelsIdRange), best, _shovelsDegradeOffset);
        if (_particleSystem is not null)
        {
            // The effect outlives the gift, which goes at the end of this frame.
            _particleSystem.Detach();
            _particleSystem.Play();
        }

        if (ParentCell is { } cell)
        {
            Activated?.Invoke(cell, level);
        }
    }

    private IEnumerator Appear()
    {
        var t = 0f;
        while (t < 1f)
        {
            SetModelScale(_appearScaleCurve(t));
            yield return null;
            t += Runtime.Clock.DeltaTime / _appearDuration;
        }

        SetModelScale(1f);
    }

    private void SetModelScale(float value)
    {
        if (_model is not null)
        {
            _model.LocalScale = Vector3.One * value;
        }
    }

    /// <summary>The gift's authored parts and values.</summary>
    internal sealed class Authoring
    {
        public required Button Button { get; init; }

        public ParticleSystem? ParticleSystem { get; init; }

        public required Transform Model { get; init; }

        public required Func<float, float> AppearScaleCurve { get; init; }

        public float AppearDuration { get; init; } = 0.2f;

        public int ShovelsIdRange { get; init; } = 3;

        public int ShovelsDegradeOffset { get; init; } = 5;
    }
}
