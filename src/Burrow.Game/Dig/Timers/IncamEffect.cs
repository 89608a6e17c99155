using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;

namespace Burrow.Game.Dig.Timers;

/// <summary>
/// The coin effect of a shovel on the board: on every signal of its interval it plays a sparkle and flies a coin
/// stamped with the shovel's level from the shovel to the coin target given by <see cref="Init"/>, the piggy bank,
/// which bounces as it catches it. Decoration only; it pays nothing.
/// </summary>
public sealed class IncamEffect : Behaviour
{
    private Label? _incum;
    private float _fadeSpeed = 0.2f;
    private float _moveSpeed = 0.6f;
    private ParticleSystem? _particleSystemIncam;
    private TimerPartikleUp? _partikleUp;
    private Image? _imageCoin;
    private Func<float, float> _moveCurve = static t => EaseFunctions.Evaluate(Ease.InQuad, t);
    private Func<float, float> _offsetYCurve = static t => EaseFunctions.Evaluate(Ease.OutBack, t);
    private Transform? _transformPig;

    // The coin image lives on its own world canvas; moving that canvas moves the coin, and it returns to its rest.
    private Transform? _coinCanvas;
    private Action? _onSignal;
    private Action? _resetCoin;
    private Action? _landed;
    private System.Numerics.Vector3 _coinRest;

    /// <summary>Where the flying coin is now, in the world.</summary>
    public System.Numerics.Vector3 CoinPosition => _coinCanvas?.Position ?? Transform.Position;

    public void SetTextId(int id)
    {
        if (_incum is not null)
        {
            _incum.Text = id.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Init(Transform transform) => _transformPig = transform;

    internal void Author(Authoring authoring)
    {
        _incum = authoring.Level;
        _particleSystemIncam = authoring.Sparkle;
        _partikleUp = authoring.Timer;
        _imageCoin = authoring.Coin;
        _coinCanvas = authoring.CoinCanvas;
        _fadeSpeed = authoring.FadeSeconds;
        _moveSpeed = authoring.FlightSeconds;
    }

    protected override void Awake()
    {
        _onSignal = PlayIncamPartikle;
        _resetCoin = ResetCoin;
        _landed = Landed;
        _coinRest = _coinCanvas?.LocalPosition ?? default;
    }

    protected override void OnEnable()
    {
        if (_partikleUp is not null)
        {
            _partikleUp.IsPlay += _onSignal;
        }
    }

    protected override void OnDisable()
    {
        if (_partikleUp is not null)
        {
            _partikleUp.IsPlay -= _onSignal;
        }
    }

    private void PlayIncamPartikle()
    {
        _particleSystemIncam?.Play();
        StartAnimation();
    }

    private void StartAnimation()
    {
        if (_incum is null || _imageCoin is null || _coinCanvas is null)
        {
            return;
        }

        var sequence = Runtime.Tweens.Sequence();
        sequence.Insert(0f, _incum.DOFade(1f, _fadeSpeed));
        sequence.Insert(0f, _imageCoin.DOFade(1f, _fadeSpeed));
        var longest = 0.8f + _fadeSpeed;

        // Without a target on show (no coin point on this screen, or no piggy bank before the tutorial's end) the
        // coin only blinks in place rather than flying off to nothing.
        if (_transformPig is { GameObject.ActiveInHierarchy: true })
        {
            var target = _transformPig.Position;
            sequence.Insert(0.1f, _coinCanvas.DOMove(target, _moveSpeed).SetEase(_moveCurve));
            sequence.Insert(0.1f, _coinCanvas.DOMoveY(target.Y, _moveSpeed).SetEase(_offsetYCurve));
            sequence.InsertCallback(0.1f + _moveSpeed, _landed!);
            longest = Math.Max(longest, 0.1f + _moveSpeed);
        }

        sequence.Insert(0.8f, _incum.DOFade(0f, _fadeSpeed));
        sequence.Insert(0.8f, _imageCoin.DOFade(0f, _fadeSpeed));
        sequence.InsertCallback(longest, _resetCoin!);
        sequence.SetLink(this);
    }

    private void ResetCoin() => _coinCanvas!.LocalPosition = _coinRest;

    private void Landed()
    {
        if (_transformPig is { IsDestroyed: false } pig)
        {
            pig.GameObject.GetComponent<CoinCatcher>()?.Catch();
        }
    }

    /// <summary>The effect's authored parts and timings, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The shovel's level number shown over it.</summary>
        public required Label Level { get; init; }

        public required ParticleSystem Sparkle { get; init; }

        /// <summary>The timer whose signal plays the effect.</summary>
        public required TimerPartikleUp Timer { get; init; }

        /// <summary>The coin image that flies off.</summary>
        public required Image Coin { get; init; }

        /// <summary>The world canvas carrying the coin; moving it moves the coin.</summary>
        public required Transform CoinCanvas { get; init; }

        public required float FadeSeconds { get; init; }

        public required float FlightSeconds { get; init; }
    }
}
