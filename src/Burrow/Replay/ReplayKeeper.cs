using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;

namespace Burrow.Replay;

/// <summary>
/// Keeps the replay of every dig in the data folder's "replays" folder: on the frame a dig reaches its verdict the
/// run so far is taken as a replay (a copy of the frame stream and the record), and a pool thread compresses and
/// writes it (temp file, flush, rename) and deletes all but the newest <see cref="Kept"/>. A kept replay plays the
/// run from its start to that verdict. The folder stays bounded: a run keeps its digs only while its frame stream
/// is under <see cref="MaxStreamBytes"/> (about an hour of a window's frames), so at most <see cref="Kept"/> files of
/// well under that each. A write that fails is logged once and the game plays on.
/// </summary>
public sealed class ReplayKeeper
{
    public const string FolderName = "replays";
    public const string Extension = ".replay";
    public const int Kept = 20;
    public const int MaxStreamBytes = 1024 * 1024;

    private readonly int _kept;
    private Task _writes = Task.CompletedTask;
    private bool _failureLogged;
    private bool _tooLongLogged;

    public ReplayKeeper(string dataDirectory, int kept = Kept)
    {
        Folder = Path.Combine(dataDirectory, FolderName);
        _kept = kept;
    }

    public string Folder { get; }

    /// <summary>Keeps a replay of each of <paramref name="recording"/>'s digs from now on.</summary>
    public void Watch(RunRecording recording) => recording.DigEnded += OnDigEnded;

    /// <summary>Returns once every replay taken so far is written (or its write has failed and been logged).</summary>
    public void WaitForWrites() => _writes.Wait();

    private void OnDigEnded(RunRecording recording, DigResult dig)
    {
        if (recording.StreamBytes > MaxStreamBytes || recording.Snapshot() is not { } replay)
        {
            if (!_tooLongLogged)
            {
                _tooLongLogged = true;
                Log.Info($"replays: this run is too long to keep its digs' replays (over {MaxStreamBytes / 1024} KB of input)");
            }

            return;
        }

        var name = $"dig-{replay.Setup.StartUtc:yyyyMMdd-HHmmss}-{replay.Claim.Frames:D9}{Extension}";
        _writes = _writes.ContinueWith(_ => Write(replay, name), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void Write(ReplayFile replay, string name)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.WriteAllBytes(Path.Combine(Folder, name), replay.ToBytes());
            var files = Directory.GetFiles(Folder, "dig-*" + Extension);
            Array.Sort(files, StringComparer.Ordinal);
            for (var i = 0; i < files.Length - _kept; i++)
            {
                File.Delete(files[i]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureLogged)
            {
                _failureLogged = true;
                Log.Warning($"replays: could not keep a dig's replay in {Folder}: {e.Message}");
            }
        }
    }
}
