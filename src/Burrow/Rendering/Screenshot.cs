using Burrow.Engine.Diagnostics;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>Saves what has been drawn so far in the current frame as a PNG file (call before EndDrawing).</summary>
internal static unsafe class Screenshot
{
    /// <summary>True when the file was written; the log names the file and the number of distinct colours in it.</summary>
    public static bool Save(string path)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
            {
                return false;
            }

            Log.Info($"screenshot saved to {fullPath} ({image.Width}x{image.Height}, {CountColors(image)} colours)");
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int CountColors(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var distinct = new HashSet<uint>();
            var count = image.Width * image.Height;
            var pixels = (uint*)colors;
            for (var i = 0; i < count; i++)
            {
                distinct.Add(pixels[i]);
            }

            return distinct.Count;
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }
}
