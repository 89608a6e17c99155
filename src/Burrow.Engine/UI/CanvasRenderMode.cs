namespace Burrow.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D picture, laid out in the reference resolution and scaled to the view by height.</summary>
    ScreenOverlay,

    /// <summary>Drawn at its object's world position, facing the camera, sized by <see cref="Canvas.WorldUnitsPerPixel"/>.</summary>
    WorldSpace,
}
