using System.Globalization;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.Persistence;
using Burrow.Game.Audio;

namespace Burrow.Game.Dig.Cubes;

/// <summary>
/// A block of the shaft. It is created with its box collider off (blocks meet shovels only during the drop), records
/// its authored hit points as the health a reactivation restores, and shows its coin reward on its label. World
/// building scales its health by percentages in integers truncated toward zero; the recorded start health stays.
/// Every shovel that enters it loses the block's damage; a blow that leaves it at 0 breaks it: it vanishes with a
/// burst, pays its coins into the record and saves it, and flies its coin; a block that holds something (an ice cube)
/// sets it free instead (<see cref="Breaking"/>, <see cref="Broken"/>).
/// </summary>
public abstract class Cube : Behaviour, IShovelTarget
{
    /// <summary>How far the coin of a broken block rises, in world units.</summary>
    public const float CoinRise = 3f;

    private readonly List<Image> _images = new();
    private int _amountReward;
    private int _health = 1;
    private int _damage = 1;
    private ParticleSystem? _particleSystem;
    private ParticleSystem? _particleSystemDistroy;
    private MeshRenderer? _meshRenderer;
    private BoxCollider? _boxCollider;
    private Label? _textRewarded;
    private CanvasGroup? _rewardStrip;
    private Image? _imageCoin;
    private Transform? _coinMover;
    private Vector3 _coinRest;
    private float _scaleSpeed = 0.3f;
    private float _fadeSpeed = 0.3f;
    private float _moveSpeed = 0.8f;
    private int _starthealth;
    private IStorage _storage = null!;
    private Action? _resetCoin;

    public int Health => _health;

    /// <summary>The health recorded at creation, before any difficulty change.</summary>
    public int StartHealth => _starthealth;

    /// <summary>Coins paid when the block breaks.</summary>
    public int AmountReward => _amountReward;

    /// <summary>Hit points a shovel loses on each contact with the block.</summary>
    public int Damage => _damage;

    public BoxCollider? BoxCollider => _boxCollider;

    public Label? TextRewarded => _textRewarded;

    public Image? ImageCoin => _imageCoin;

    public MeshRenderer? MeshRenderer => _meshRenderer;

    /// <summary>The crack overlays, two groups of three stages.</summary>
    public IReadOnlyList<Image> Images => _images;

    /// <summary>The storage service, taken from the container when the block is created.</summary>
    public IStorage Storage => _storage;

    /// <summary>Raises the health by <paramref name="count"/> percent, truncated toward zero.</summary>
    public void RaiseHealth(int count) => _health = PercentChange(_health, count);

    /// <summary>Lowers the health by 20 percent, truncated toward zero.</summary>
    public void HealthDecreases() => _health = PercentChange(_health, -20);

    public void EnableCollider() => SetCollider(true);

    public void DisableCollider() => SetCollider(false);

    bool IShovelTarget.TakeBlow(int damage)
    {
        TakeDamage(damage);
        return Health > 0;
    }

    public void TakeDamage(int damage)
    {
        _health -= damage;
        GameSounds.Of(Runtime).Play(_health <= 0 ? SoundEffect.Break : SoundEffect.Hit);
        if (_health <= 0)
        {
            Breaking();
            DeactivateComponents();
            _particleSystemDistroy?.Play();
            _health = 0;
            AddSoft();
            Broken();
        }

        SetPicture();
    }

    /// <summary>Brings the block back after a failed dig with the health recorded at creation; the collider stays off.</summary>
    public void ActivateComponents()
    {
        _health = _starthealth;
        SetPicture();
        if (_meshRenderer is not null)
        {
            _meshRenderer.Enabled = true;
        }

        Reactivated();
    }

    /// <summary>The authored values and parts of a block, set by its template before the block wakes.</summary>
    internal void Author(CubeAuthoring authoring)
    {
        _health = authoring.Health;
        _damage = authoring.Damage;
        _amountReward = authoring.AmountReward;
        _boxCollider = authoring.BoxCollider;
        _textRewarded = authoring.TextRewarded;
        _rewardStrip = authoring.RewardStrip;
        _imageCoin = authoring.ImageCoin;
        _coinMover = authoring.CoinMover;
        _meshRenderer = authoring.MeshRenderer;
        _particleSystem = authoring.ParticleSystem;
        _particleSystemDistroy = authoring.ParticleSystemDistroy;
        _images.Clear();
        _images.AddRange(authoring.Images);
        _scaleSpeed = authoring.ScaleSpeed;
        _fadeSpeed = authoring.FadeSpeed;
        _moveSpeed = authoring.MoveSpeed;
    }

    /// <summary>The first step of breaking, before the block vanishes: a plain block flies its coin.</summary>
    protected virtual void Breaking() => StartAnimation();

    /// <summary>The last step of breaking, once the coins are paid and saved: what the block held comes free.</summary>
    protected virtual void Broken()
    {
    }

    /// <summary>The last step of a reactivation: what the block held is put back.</summary>
    protected virtual void Reactivated()
    {
    }

    /// <summary>Hides the reward's figure and coin mark at once, for a block that flies no coin to fade them.</summary>
    protected void HideReward()
    {
        if (_rewardStrip is not null)
        {
            _rewardStrip.Alpha = 0f;
        }
    }

    protected override void Awake()
    {
        _storage = AllServices.Container.Single<IStorage>();
        _starthealth = _health;
        _imageCoin?.GameObject.SetActive(false);
        if (_textRewarded is not null)
        {
            _textRewarded.Text = _amountReward.ToString(CultureInfo.InvariantCulture);
        }

        _coinMover ??= _imageCoin?.Transform;
        _coinRest = _coinMover?.LocalPosition ?? default;
        _resetCoin = ResetCoin;
        DisableCollider();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var shovel = other.GetComponent<Shovel>();
        if (shovel is null)
        {
            return;
        }

        _particleSystem?.Play();
        shovel.TakeDamage(_damage);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<Shovel>() is not null)
        {
            _particleSystem?.Stop();
        }
    }

    // In 64 bits so that a raise of a large health cannot overflow before the division; integer division truncates
    // toward zero, for raises and cuts alike.
    // Saturates instead of wrapping: a block no shovel can break is what a health past the int range means.
    private static int PercentChange(int health, int percent) => (int)Math.Clamp(health + ((long)health * percent / 100), int.MinValue, int.MaxValue);

    private void SetCollider(bool enabled)
    {
        if (_boxCollider is not null)
        {
            _boxCollider.Enabled = enabled;
        }
    }

    private void DeactivateComponents()
    {
        DisableCollider();
        if (_meshRenderer is not null)
        {
            _meshRenderer.Enabled = false;
        }

        DisableImages();
    }

    private void SetPicture()
    {
        var percent = (int)((long)_health * 100 / _starthealth);
        DisableImages();
        if (percent <= 30)
        {
            ShowImages(2, 5);
        }
        else if (percent <= 50)
        {
            ShowImages(1, 4);
        }
        else if (percent <= 75)
        {
            ShowImages(0, 3);
        }

        if (_health == 0)
        {
            DisableImages();
        }
    }

    private void ShowImages(int first, int second)
    {
        if (first < _images.Count)
        {
            _images[first].GameObject.SetActive(true);
        }

        if (second < _images.Count)
        {
            _images[second].GameObject.SetActive(true);
        }
    }

    private void DisableImages()
    {
        for (var i = 0; i < _images.Count; i++)
        {
            _images[i].GameObject.SetActive(false);
        }
    }

    private void AddSoft()
    {
        DigCoins.Pay(_storage, _amountReward);
        _storage.Save();
    }

    private void StartAnimation()
    {
        if (_imageCoin is null || _coinMover is null)
        {
            return;
        }

        _imageCoin.GameObject.SetActive(true);
        var coin = _coinMover;
        var sequence = Runtime.Tweens.Sequence();
        sequence.Insert(0f, coin.DOScale(1f, _scaleSpeed));
        sequence.Insert(0f, _imageCoin.DOFade(1f, _fadeSpeed));

        // The coin rises CoinRise world units above its rest (in its parent's frame, unscaled under the block).
        sequence.Insert(0.1f, coin.DOLocalMove(_coinRest + new Vector3(0f, CoinRise, 0f), _moveSpeed));
        sequence.Insert(0.8f, _imageCoin.DOFade(0f, _fadeSpeed));
        if (_textRewarded is not null)
        {
            sequence.Insert(0.8f, _textRewarded.DOFade(0f, _fadeSpeed));
        }

        if (_rewardStrip is not null)
        {
            sequence.Insert(0.8f, _rewardStrip.DOFade(0f, _fadeSpeed));
        }

        var longest = MathF.Max(MathF.Max(_scaleSpeed, _fadeSpeed), MathF.Max(0.1f + _moveSpeed, 0.8f + _fadeSpeed));
        sequence.InsertCallback(longest, _resetCoin!);
        sequence.SetLink(this);
    }

    private void ResetCoin() => _coinMover!.LocalPosition = _coinRest;
}
