namespace Burrow.Engine.UI;

/// <summary>
/// One handler of one button's click, for an owner that listens only while it is enabled or active:
/// <see cref="Listen"/> adds the handler to a button, <see cref="Stop"/> takes it off the button it was added to.
/// The delegate is made once, so listening again allocates nothing; listening to another button first stops
/// listening to the previous one, and stopping when not listening does nothing.
/// </summary>
public sealed class ClickListener
{
    private readonly Action _onClick;
    private Button? _button;

    public ClickListener(Action onClick) => _onClick = onClick ?? throw new ArgumentNullException(nameof(onClick));

    /// <summary>The button the handler is on now, or null.</summary>
    public Button? Button => _button;

    /// <summary>Puts the handler on the button (nothing for null), off any button it was on before.</summary>
    public void Listen(Button? button)
    {
        Stop();
        button?.OnClick.AddListener(_onClick);
        _button = button;
    }

    public void Stop()
    {
        _button?.OnClick.RemoveListener(_onClick);
        _button = null;
    }
}
