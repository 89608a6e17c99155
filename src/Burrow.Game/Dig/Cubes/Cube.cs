using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.UI;
using Burrow.Game.Core;
using Burrow.Game.Persistence;

namespace Burrow.Game.Dig.Cubes;

/// <summary>
/// A block of the shaft. It is created with its box collider off (blocks meet shovels only during the drop), records
/// its authored hit points as the health a reactivation restores, and shows its coin reward on its label. World
/// building scales its health by percentages in integers truncated toward zero; the recorded start health stays.
/// </summary>
public abstract class Cube : Behaviour
{
    private int _amountReward;
    private int _health = 1;
    private int _damage = 1;
    private BoxCollider? _boxCollider;
    private Label? _textRewarded;
    private Image? _imageCoin;
    private int _starthealth;
    private IStorage? _storage;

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

    /// <summary>The storage service, taken from the container when the block is created.</summary>
    public IStorage? Storage => _storage;

    /// <summary>Raises the health by <paramref name="count"/> percent, truncated toward zero.</summary>
    public void RaiseHealth(int count) => _health = PercentChange(_health, count);

    /// <summary>Lowers the health by 20 percent, truncated toward zero.</summary>
    public void HealthDecreases() => _health = PercentChange(_health, -20);

    public void EnableCollider() => SetCollider(true);

    public void DisableCollider() => SetCollider(false);

    /// <summary>The authored values and parts of a block, set by its template before the block wakes.</summary>
    internal void Author(int health, int damage, int amountReward, BoxCollider boxCollider, Label textRewarded, Image imageCoin)
    {
        _health = health;
        _damage = damage;
        _amountReward = amountReward;
        _boxCollider = boxCollider;
        _textRewarded = textRewarded;
        _imageCoin = imageCoin;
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

        DisableCollider();
    }

    // In 64 bits so that a raise of a large health cannot overflow before the division; integer division truncates
    // toward zero, for raises and cuts alike.
    private static int PercentChange(int health, int percent) => (int)(health + ((long)health * percent / 100));

    private void SetCollider(bool enabled)
    {
        if (_boxCollider is not null)
        {
            _boxCollider.Enabled = enabled;
        }
    }
}
