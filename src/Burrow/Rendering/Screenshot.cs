using Burrow.Engine.Diagnostics;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>Saves what has been drawn so far in the current frame as a PNG file (call before EndDrawing).</summary>
internal static class Screenshot
{
    /// <summary>True when the file was written; the log names it.</summary>
    public static bool Save(string path)
    {
        var fullPath = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
            {
                return false;
            }

            Log.Info($"screenshot saved to {fullPath} ({image.Width}x{image.Height})");
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
