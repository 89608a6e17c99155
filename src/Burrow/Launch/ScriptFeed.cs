using Burrow.Engine;
using Burrow.Engine.Input;

namespace Burrow.Launch;

/// <summary>Feeds the steps of an <see cref="InputScript"/> to the runtime's pointer and keyboard queues at their frames.</summary>
public sealed class ScriptFeed(InputScript script)
{
    private int _next;

    /// <summary>Queues every step of <paramref name="frame"/> (1 = the first frame of the run).</summary>
    public void Poll(Runtime runtime, int frame)
    {
        var steps = script.Steps;
        while (_next < steps.Count && steps[_next].Frame <= frame)
        {
            var step = steps[_next++];
            switch (step.Pointer)
            {
                case PointerEventKind.Down:
                    runtime.Pointer.Down(step.Position);
                    break;
                case PointerEventKind.Move:
                    runtime.Pointer.Move(step.Position);
                    break;
                case PointerEventKind.Up:
                    runtime.Pointer.Up(step.Position);
                    break;
                default:
                    runtime.Keyboard.Press(step.Key);
                    break;
            }
        }
    }
}
