using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// The textures of the interface packed into large pages: sprites, the glyphs of every font size, and a white block
/// for untextured shapes. raylib's batch starts a new draw call at every change of texture, so an interface that
/// draws from one page is one call, however its images, labels and colours alternate. Images go in rows (shelves)
/// with a gap of clear pixels so that bilinear filtering never reaches a neighbour. Pages are kept until disposed.
/// </summary>
public sealed unsafe class UiAtlas : IDisposable
{
    public const int PageSize = 2048;

    private const int Gap = 2;

    private readonly List<Texture2D> _pages = new();
    private readonly List<Texture2D> _ownPages = new();
    private int _x;
    private int _y;
    private int _shelfHeight;

    public UiAtlas()
    {
        var white = Raylib.GenImageColor(6, 6, Color.White);
        var block = Add(white);
        Raylib.UnloadImage(white);
        // The middle of the block, so that filtering at its edges still samples white.
        White = block with { Rect = new Rectangle(block.Rect.X + 2, block.Rect.Y + 2, 2, 2) };
    }

    /// <summary>A white region: untextured shapes draw from it so that they share the page's draw call.</summary>
    public AtlasRegion White { get; }

    /// <summary>Copies an image (any pixel format; converted to 8-bit RGBA) into a page and returns its region.</summary>
    public AtlasRegion Add(Image image)
    {
        var copy = Raylib.ImageCopy(image);
        Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
        if (copy.Width + Gap > PageSize || copy.Height + Gap > PageSize)
        {
            // Too large to share a page (the largest glyph size): a texture of its own.
            var own = Raylib.LoadTextureFromImage(copy);
            Raylib.UnloadImage(copy);
            Raylib.SetTextureFilter(own, TextureFilter.Bilinear);
            _ownPages.Add(own);
            return new AtlasRegion(own, new Rectangle(0, 0, own.Width, own.Height));
        }

        if (_x + copy.Width + Gap > PageSize)
        {
            _x = 0;
            _y += _shelfHeight;
            _shelfHeight = 0;
        }

        if (_pages.Count == 0 || _y + copy.Height + Gap > PageSize)
        {
            NewPage();
        }

        var rect = new Rectangle(_x + Gap, _y + Gap, copy.Width, copy.Height);
        var page = _pages[^1];
        Raylib.UpdateTextureRec(page, rect, copy.Data);
        Raylib.UnloadImage(copy);
        _x += copy.Width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, copy.Height + Gap);
        return new AtlasRegion(page, rect);
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            Raylib.UnloadTexture(page);
        }

        foreach (var page in _ownPages)
        {
            Raylib.UnloadTexture(page);
        }

        _pages.Clear();
        _ownPages.Clear();
    }

    private void NewPage()
    {
        // Clear white, as the sprites are: filtering at an image's edge blends towards white, never towards black.
        var blank = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        var page = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        _pages.Add(page);
        _x = 0;
        _y = 0;
        _shelfHeight = 0;
    }
}
