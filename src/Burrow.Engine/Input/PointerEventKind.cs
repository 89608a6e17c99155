/*
 * Steers EventSystem.Tick to press, drag or release; Move leaves PointerInput.IsDown unchanged.
 */
namespace Burrow.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
}
