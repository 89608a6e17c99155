using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Board;

/// <summary>Shows a <see cref="ShovelsPurchaseCounter"/>: its amount and its level plus one, at start and on every change while active.</summary>
public class ShowNumberShovels : Behaviour
{
    public Label? TextCount { get; set; }

    public Label? Level { get; set; }

    private ShovelsPurchaseCounter? _purchaseCounter;
    private bool _listening;

    public ShovelsPurchaseCounter? PurchaseCounter
    {
        get => _purchaseCounter;
        set
        {
            var listen = _listening;
            StopListening();
            _purchaseCounter = value;
            if (listen)
            {
                Listen();
            }
        }
    }

    protected override void OnEnable() => Listen();

    protected override void Start() => Show();

    protected override void OnDisable() => StopListening();

    private void Listen()
    {
        _listening = true;
        if (_purchaseCounter is not null)
        {
            _purchaseCounter.ShowedScore += Show;
        }
    }

    private void StopListening()
    {
        if (_listening && _purchaseCounter is not null)
        {
            _purchaseCounter.ShowedScore -= Show;
        }

        _listening = false;
    }

    private void Show()
    {
        if (_purchaseCounter is null)
        {
            return;
        }

        if (TextCount is not null)
        {
            TextCount.Text = _purchaseCounter.CurrentAmount.ToString(CultureInfo.InvariantCulture);
        }

        if (Level is not null)
        {
            Level.Text = (_purchaseCounter.CurrentShovelLevel + 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}
