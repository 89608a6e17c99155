namespace Burrow.Game.Input;

/// <summary>What the player asks for with a key or a gamepad button; the game acts on these, never on the devices.</summary>
public enum PlayerAction
{
    Buy,
    Drop,
    Sell,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Picks up or puts down the selected shovel, or presses the focused button of a screen.</summary>
    Confirm,
    Music,

    /// <summary>Opens the settings, or closes the panel that is open.</summary>
    Back,
}
