using System.Numerics;
using Burrow.Engine.Rendering;

namespace Burrow.Engine.Hosting;

/// <summary>
/// Runs the real frame loop without a window: a fixed frame time, a seeded random and pointer input injected in
/// window pixels through the same queue the window feeds. Whole-game tests and the bot drive the game with it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int seed = 0, float frameTime = 1f / 60f, int width = 540, int height = 960)
    {
        Runtime = new Runtime(seed);
        FrameTime = frameTime;
        Runtime.Screen.SetSize(width, height);
    }

    public Runtime Runtime { get; }

    public float FrameTime { get; set; }

    /// <summary>
    /// Frame times to run in turn instead of <see cref="FrameTime"/>, over and over, as a window's vary from frame to
    /// frame; null: every frame takes <see cref="FrameTime"/>.
    /// </summary>
    public IReadOnlyList<float>? FrameTimes
    {
        get;
        set
        {
            field = value is { Count: > 0 } ? value : null;
            _nextFrameTime = 0;
        }
    }

    private int _nextFrameTime;

    public Screen Screen => Runtime.Screen;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Runtime.Tick(NextFrameTime());
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Runtime.Tick(NextFrameTime());
        }

        return condition();
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of real (unscaled) time.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    private float NextFrameTime()
    {
        if (FrameTimes is not { } times)
        {
            return FrameTime;
        }

        var time = times[_nextFrameTime];
        _nextFrameTime = (_nextFrameTime + 1) % times.Count;
        return time;
    }

    public void PointerDown(Vector2 position) => Runtime.Pointer.Down(position);

    public void PointerMove(Vector2 position) => Runtime.Pointer.Move(position);

    public void PointerUp(Vector2 position) => Runtime.Pointer.Up(position);

    /// <summary>Queues a key press; it counts as pressed in the next frame.</summary>
    public void PressKey(Input.Key key) => Runtime.Keyboard.Press(key);

    /// <summary>Presses and releases at one point, a frame apart.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp(position);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }

        PointerUp(to);
        Step();
    }
}
