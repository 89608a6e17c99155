using Burrow.Engine.Storage;

namespace Burrow.Hosting;

/// <summary>
/// Keeps a second game off a data folder while one runs in it: an advisory lock on "burrow.lock" in the folder (on
/// Linux .NET takes it with flock when the file is opened unshared). The operating system lets go of it when the
/// process ends in any way, so a killed game never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "burrow.lock";

    // EROFS: the errno .NET gives as the HResult of an IOException on Linux.
    private const int ReadOnlyFileSystem = 30;

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// The lock of <paramref name="folder"/> (created when missing), or null when another process holds it. A folder
    /// that cannot be used at all is an <see cref="IOException"/>, one that cannot be written (no permission, a
    /// read-only file system) an <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (IOException e) when (e.HResult == ReadOnlyFileSystem)
        {
            throw new UnauthorizedAccessException(e.Message, e);
        }

        var path = Path.Combine(folder, FileName);
        RegularFile.Require(path);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult == ReadOnlyFileSystem)
        {
            // Left to the next clause, a lock file that is there would read as the lock of another game.
            throw new UnauthorizedAccessException(e.Message, e);
        }
        catch (IOException) when (File.Exists(path) && !Directory.Exists(path))
        {
            // The file is there and readable by us, so what refused it is the other process's lock.
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
