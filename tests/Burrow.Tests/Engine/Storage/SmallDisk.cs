using System.Diagnostics;

namespace Burrow.Tests.Engine.Storage;

/// <summary>
/// A real file system of 64 KB (a tmpfs mounted for the test, which needs root), so a test can fill it and see what
/// the game does on a full disk. Unmounted and removed on dispose.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public const string NeedsRoot = "mounting a small tmpfs needs root";

    public SmallDisk()
    {
        Path = Directory.CreateTempSubdirectory("burrow-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", Path);
    }

    /// <summary>Whether this process may mount a tmpfs.</summary>
    public static bool CanMount => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a filler file until the disk refuses, then frees <paramref name="leaveFree"/> bytes of it.</summary>
    public void Fill(int leaveFree = 0)
    {
        var filler = File("filler");
        var chunk = new byte[1024];
        using (var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 1))
        {
            try
            {
                while (true)
                {
                    stream.Write(chunk);
                }
            }
            catch (IOException)
            {
                // Full.
            }
        }

        if (leaveFree > 0)
        {
            using var stream = new FileStream(filler, FileMode.Open, FileAccess.Write);
            stream.SetLength(Math.Max(0, stream.Length - leaveFree));
        }
    }

    /// <summary>Mounts the disk again read-only, as a write-protected card or a file system the kernel found damaged.</summary>
    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    /// <summary>Every file on the disk but the filler, by name.</summary>
    public string[] Files() =>
        Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Where(n => n != "filler").Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // Lazily: files the game under test left open (its analytics lines) must not keep the disk mounted.
        Run("umount", "-l", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed: {error}");
        }
    }
}
