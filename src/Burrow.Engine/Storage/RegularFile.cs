namespace Burrow.Engine.Storage;

/// <summary>
/// The check before the game opens a file of its own beside the record (its log, its lock, its analytics lines) or a
/// file named on the command line: opening a named pipe waits for its other end for ever, and a device never ends.
/// </summary>
public static class RegularFile
{
    /// <summary>Throws an <see cref="IOException"/> that names what <paramref name="path"/> is when it exists and is no regular file.</summary>
    public static void Require(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind is not (FileKind.Regular or FileKind.Missing))
        {
            throw new IOException($"{path} is {FileKinds.Describe(kind)}, not a regular file");
        }
    }
}
