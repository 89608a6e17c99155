using Burrow.Engine;
using Burrow.Rendering;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>
/// Feeds the left mouse button to the runtime's pointer queue as a touch would: down, moves while held, up; window
/// pixels (the drawing's, see <see cref="WindowPixels"/>). Hovering sends nothing, as a finger off the glass does not.
/// </summary>
internal sealed class PointerFeed
{
    private System.Numerics.Vector2 _last;

    public void Poll(Runtime runtime)
    {
        var position = Raylib.GetMousePosition() * WindowPixels.PerUnit;
        var pointer = runtime.Pointer;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pointer.Down(position);
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && position != _last)
        {
            pointer.Move(position);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            pointer.Up(position);
        }

        _last = position;
    }
}
