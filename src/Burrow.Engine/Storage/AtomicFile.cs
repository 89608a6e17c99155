namespace Burrow.Engine.Storage;

/// <summary>Replaces a file so that a crash or kill at any moment leaves either the old or the new content, never a mix.</summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes a sibling temp file, forces it to disk, then renames it over <paramref name="path"/>. When any step fails
    /// the temp file is removed at once and <paramref name="path"/> is as it was.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        if (Directory.Exists(temp))
        {
            throw new IOException($"cannot write {path}: its temp path {temp} is a folder");
        }

        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>A path in <paramref name="folder"/> named <paramref name="baseName"/>.N with the first N not taken.</summary>
    public static string NextFreePath(string folder, string baseName)
    {
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, baseName + "." + n);
            if (!Path.Exists(path))
            {
                return path;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start removes a leftover temp file before it reads anything.
        }
    }
}
