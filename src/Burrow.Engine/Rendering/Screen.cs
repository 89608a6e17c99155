namespace Burrow.Engine.Rendering;

/// <summary>
/// The window's size and the view inside it: the largest rectangle of <see cref="TargetAspect"/> centred in the
/// window (letterboxed). Cameras and screen canvases draw into <see cref="ViewRect"/>.
/// </summary>
public sealed class Screen
{
    /// <summary>Portrait 9:16, the picture the game is laid out for.</summary>
    public const float TargetAspect = 9f / 16f;

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public PixelRect ViewRect { get; private set; } = new(0, 0, 540, 960);

    /// <summary>Raised after the window size changed.</summary>
    public event Action? Resized;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }

        Width = width;
        Height = height;
        var viewWidth = (float)width;
        var viewHeight = (float)height;
        if (viewWidth / viewHeight > TargetAspect)
        {
            viewWidth = MathF.Round(viewHeight * TargetAspect);
        }
        else
        {
            viewHeight = MathF.Round(viewWidth / TargetAspect);
        }

        ViewRect = new PixelRect(MathF.Floor((width - viewWidth) / 2f), MathF.Floor((height - viewHeight) / 2f), viewWidth, viewHeight);
        Resized?.Invoke();
    }
}
