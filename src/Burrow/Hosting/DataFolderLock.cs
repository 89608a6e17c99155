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

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// The lock of <paramref name="folder"/> (created when missing), or null when another process holds it. A folder
    /// that cannot be used at all is an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        RegularFile.Require(path);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && !Directory.Exists(path))
        {
            // The file is there and readable by us, so what refused it is the other process's lock.
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
