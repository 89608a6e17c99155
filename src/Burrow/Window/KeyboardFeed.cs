using Burrow.Engine;
using Burrow.Engine.Input;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>Feeds the keys pressed since the last poll to the runtime's keyboard queue, in the order raylib saw them.</summary>
internal sealed class KeyboardFeed
{
    public void Poll(Runtime runtime)
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            runtime.Keyboard.Press(ToKey((KeyboardKey)code));
        }
    }

    private static Key ToKey(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => (Key)(int)key,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => (Key)(int)key,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Enter when !FullScreenKeys.AltDown() => Key.Enter,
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
