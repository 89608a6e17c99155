using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Shovels;

namespace Burrow.Game.Board;

/// <summary>
/// A floating income label over a shovel: it swells in, rises one unit and fades out, then returns to its rest.
/// Starts fully transparent; <see cref="Play"/> runs the animation once.
/// </summary>
public sealed class IncomeMoneyDisplay : Behaviour
{
    private Shovel? _shovel;
    private Label? _incomeText;
    private float _fadeSpeed = 0.3f;
    private float _moveSpeed = 1f;
    private float _scaleSpeed = 0.2f;
    private Tween _sequence;
    private Action? _returnToRest;

    public Shovel? Shovel => _shovel;

    public Label? IncomeText => _incomeText;

    /// <summary>Runs the rise once: scale in over 0.2 s, fade in over 0.3 s, rise from 0.1 s, fade out from 0.8 s, then back to rest.</summary>
    public void Play()
    {
        if (_incomeText is null)
        {
            return;
        }

        _sequence.Kill();
        var label = _incomeText.Transform;
        _returnToRest ??= ReturnToRest;
        var sequence = Runtime.Tweens.Sequence();
        sequence.Append(label.DOScale(Vector3.One, _scaleSpeed));
        sequence.Insert(0f, _incomeText.DOFade(1f, _fadeSpeed));
        sequence.Insert(0.1f, label.DOLocalMove(new Vector3(0f, 1f, 0f), _moveSpeed));
        sequence.Insert(0.8f, _incomeText.DOFade(0f, _fadeSpeed));
        sequence.AppendCallback(_returnToRest);
        _sequence = sequence.SetLink(this);
    }

    internal void Author(Authoring authoring)
    {
        _shovel = authoring.Shovel;
        _incomeText = authoring.IncomeText;
    }

    protected override void Awake()
    {
        if (_incomeText is not null)
        {
            _incomeText.Alpha = 0f;
        }
    }

    protected override void OnDestroy() => _sequence.Kill();

    private void ReturnToRest()
    {
        if (_incomeText is not null)
        {
            _incomeText.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>The label's authored parts.</summary>
    internal sealed class Authoring
    {
        public Shovel? Shovel { get; init; }

        public required Label IncomeText { get; init; }
    }
}
