/*
 * Mirrors a purchase counter into two labels by listening to its ShowedScore event from OnEnable
 * until OnDisable. Start draws the first values, because the event comes only with a change. The
 * counter and both labels are optional, and whatever is unset is skipped.
 */
using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Board;

/// <summary>Shows a <see cref="ShovelsPurchaseCounter"/>: its amount and its level plus one, at start and on every change while active.</summary>
public class ShowNumberShovels : Behaviour
{
    private Label? _textCount;
    private Label? _level;
    private ShovelsPurchaseCounter? _purchaseCounter;
    private bool _listening;

    public Label? TextCount
    {
        get => _textCount;
        set => _textCount = value;
    }

    public Label? Level
    {
        get => _level;
        set => _level = value;
    }

    public ShovelsPurchaseCounter? PurchaseCounter
    {
        get => _purchaseCounter;
        set
        {
            // StopListening clears the flag, so its value is kept first. The handler leaves the
            // old counter before the field changes, and joins the new one only if this component
            // was listening.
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
        // Set even when there is no counter yet, so that the PurchaseCounter setter subscribes to
        // one assigned later.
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

        if (_textCount is not null)
        {
            _textCount.Text = _purchaseCounter.CurrentAmount.ToString(CultureInfo.InvariantCulture);
        }

        if (_level is not null)
        {
            _level.Text = (_purchaseCounter.CurrentShovelLevel + 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}
