/*
 * Listens for clicks on the gear while enabled and opens the panel; Author must run before
 * OnEnable, which passes on whichever button is stored by then.
 */
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Settings;

/// <summary>The gear beside the music button: opens the settings panel.</summary>
public sealed class SettingsButton : Behaviour
{
    private SettingsPanel? _panel;
    private Button? _button;
    private ClickListener? _clickListener;

    public Button? Button => _button;

    internal void Author(SettingsPanel panel, Button button)
    {
        _panel = panel;
        _button = button;
    }

    /// <summary>
    /// Created once and reused, so OnDisable stops the same listener.
    /// </summary>
    protected override void OnEnable() => (_clickListener ??= new ClickListener(OnClick)).Listen(_button);

    protected override void OnDisable() => _clickListener?.Stop();

    /// <summary>
    /// A repeat click is harmless: Open returns early when already open, keeping its saved time
    /// scale from becoming 0.
    /// </summary>
    private void OnClick() => _panel?.Open();
}
