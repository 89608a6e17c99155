namespace Burrow.Game.Settings;

/// <summary>The settings' rows, from the top.</summary>
public enum SettingsRow
{
    Music,
    Effects,
    Language,
    FullScreen,
    ReducedMotion,
    PauseOnFocusLoss,
}
