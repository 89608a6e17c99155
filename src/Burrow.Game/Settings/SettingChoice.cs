using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;

namespace Burrow.Game.Settings;

/// <summary>
/// A setting's button: its words say the choice (ON, OFF, a language's name) and its lamp is lit while the choice is
/// on; a press asks the panel to change it. A choice the run cannot make (full screen without a window) shows faded.
/// </summary>
public sealed class SettingChoice : Behaviour
{
    /// <summary>The phrases a switch shows: on, off, and that the run has no window to make full screen.</summary>
    public const string OnPhrase = "settings.on";

    public const string OffPhrase = "settings.off";

    public const string NoWindowPhrase = "settings.no-window";

    private Button? _button;
    private Label? _words;
    private LocalisedLabel? _phrase;
    private Image? _lamp;
    private Color _lampOn;
    private Color _lampOff;
    private ClickListener? _clickListener;
    private Action? _pressed;

    public Button? Button => _button;

    /// <summary>The words the choice shows now.</summary>
    public string Words => _words?.Text ?? string.Empty;

    /// <summary>Shows an on or off choice by its phrase; the lamp follows.</summary>
    public void ShowSwitch(bool on, bool available = true)
    {
        _phrase?.SetKey(!available ? NoWindowPhrase : on ? OnPhrase : OffPhrase);
        if (_lamp is not null)
        {
            _lamp.Color = on && available ? _lampOn : _lampOff;
        }

        if (_button is not null)
        {
            _button.Interactable = available;
        }
    }

    /// <summary>Shows a name as it is (a language's own name), without a lamp.</summary>
    public void ShowName(string name)
    {
        _phrase?.Clear();
        if (_words is not null && _words.Text != name)
        {
            _words.Text = name;
        }

        _lamp?.GameObject.SetActive(false);
    }

    internal void Author(Button button, Label words, Image lamp, Color lampOn, Color lampOff, Action pressed)
    {
        _button = button;
        _words = words;
        _phrase = words.GetComponent<LocalisedLabel>();
        _lamp = lamp;
        _lampOn = lampOn;
        _lampOff = lampOff;
        _pressed = pressed;
    }

    protected override void OnEnable() => (_clickListener ??= new ClickListener(OnClick)).Listen(_button);

    protected override void OnDisable() => _clickListener?.Stop();

    private void OnClick() => _pressed?.Invoke();
}
