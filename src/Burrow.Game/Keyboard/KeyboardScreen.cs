namespace Burrow.Game.Keyboard;

/// <summary>A screen the keys play on: its id, and its buttons' ids in the order the arrows go through them, the main one first.</summary>
public class KeyboardScreen
{
    public required string Screen;

    public required string[] Buttons;
}
