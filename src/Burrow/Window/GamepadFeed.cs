using Burrow.Engine;
using Burrow.Game.Input;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>
/// Feeds the first gamepad's button presses to the game as the keys' actions: the pad's arrows move, the lower face
/// button confirms, the right one (or Start) goes back, the left one buys, the upper one drops, the left shoulder
/// sells and the right shoulder switches the music.
/// </summary>
internal sealed class GamepadFeed
{
    private static readonly (GamepadButton Button, PlayerAction Action)[] Map =
    [
        (GamepadButton.LeftFaceUp, PlayerAction.Up),
        (GamepadButton.LeftFaceDown, PlayerAction.Down),
        (GamepadButton.LeftFaceLeft, PlayerAction.Left),
        (GamepadButton.LeftFaceRight, PlayerAction.Right),
        (GamepadButton.RightFaceDown, PlayerAction.Confirm),
        (GamepadButton.RightFaceRight, PlayerAction.Back),
        (GamepadButton.MiddleRight, PlayerAction.Back),
        (GamepadButton.RightFaceLeft, PlayerAction.Buy),
        (GamepadButton.RightFaceUp, PlayerAction.Drop),
        (GamepadButton.LeftTrigger1, PlayerAction.Sell),
        (GamepadButton.RightTrigger1, PlayerAction.Music),
    ];

    public void Poll(Runtime runtime)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            return;
        }

        var actions = PlayerActions.Of(runtime);
        for (var i = 0; i < Map.Length; i++)
        {
            if (Raylib.IsGamepadButtonPressed(0, Map[i].Button))
            {
                actions.Press(Map[i].Action);
            }
        }
    }
}
