using Raylib_cs;

namespace Burrow.Window;

/// <summary>F11, or Enter with Alt held: the keys desktop games switch full screen with.</summary>
internal static class FullScreenKeys
{
    public static bool Pressed() => Raylib.IsKeyPressed(KeyboardKey.F11) || (Raylib.IsKeyPressed(KeyboardKey.Enter) && AltDown());

    /// <summary>Enter with Alt held belongs to the window, not to the game.</summary>
    public static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
