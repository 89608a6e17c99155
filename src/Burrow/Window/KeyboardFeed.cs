using Burrow.Engine;
using Burrow.Engine.Input;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>
/// Feeds the keys pressed since the last poll to the runtime's keyboard queue, in the order raylib saw them, but for
/// the window's own: F11, and Enter with Alt held, switch full screen. Read from raylib's queue of presses, so that a
/// tap pressed and let go within one frame still counts.
/// </summary>
internal sealed class KeyboardFeed
{
    /// <summary>True when the keys asked for full screen to be switched.</summary>
    public bool Poll(Runtime runtime)
    {
        var switchFullScreen = false;
        var alt = AltHeld(KeyboardKey.LeftAlt) || AltHeld(KeyboardKey.RightAlt);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (key == KeyboardKey.F11 || (key == KeyboardKey.Enter && alt))
            {
                switchFullScreen = true;
                continue;
            }

            runtime.Keyboard.Press(ToKey(key));
        }

        return switchFullScreen;
    }

    /// <summary>Held now, or let go since the last poll: a quick Alt+Enter can lift Alt before the poll that sees Enter.</summary>
    private static bool AltHeld(KeyboardKey alt) => Raylib.IsKeyDown(alt) || Raylib.IsKeyReleased(alt);

    private static Key ToKey(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => (Key)(int)key,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => (Key)(int)key,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Enter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.F5 => Key.F5,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        _ => Key.None,
    };
}
