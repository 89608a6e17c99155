using Raylib_cs;

namespace Burrow.Ui;

/// <summary>Where an image lies in the interface atlas: the page's texture and the rectangle in it, in pixels.</summary>
public readonly record struct AtlasRegion(Texture2D Texture, Rectangle Rect);
