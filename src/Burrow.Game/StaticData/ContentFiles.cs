using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using Burrow.Engine.Storage;

namespace Burrow.Game.StaticData;

/// <summary>
/// The authored data files, read by asset path: the path "StaticData/GameData/GameConfig" is the file
/// "StaticData/GameData/GameConfig.json" under <see cref="Root"/>. Files are JSON with the records' public fields by
/// name; comments and trailing commas are allowed, unknown members are errors (they are usually typing mistakes), and
/// so are nulls where a member's type allows none and numbers out of all proportion (<see cref="ContentValues"/>).
/// Every failure to read is a <see cref="ContentException"/>.
/// <para>
/// A file is parsed and checked once: the record is kept and handed to every later reader of the same path and type,
/// so the records are shared and nobody changes one after reading it. <see cref="Reread"/> and <see cref="Adopt"/>
/// take edited files in during a run.
/// </para>
/// </summary>
public sealed class ContentFiles
{
    public const string Extension = ".json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new ContentRecordResolver(),
    };

    private static readonly Lazy<ContentFiles> Shipped = new(() => new ContentFiles(Path.Combine(AppContext.BaseDirectory, "Content", "Data")));

    // The content folder a launcher chose belongs to its run: the thread that set it and the tasks it starts.
    private static readonly AsyncLocal<ContentFiles?> Chosen = new();

    // A record that failed to read is not kept: the next read meets the same fault and names it again.
    private ConcurrentDictionary<(string AssetPath, Type Type), object> _records = new();

    public ContentFiles(string root) => Root = Path.GetFullPath(root);

    /// <summary>
    /// The content the game reads: unless the launcher points its run elsewhere before the game starts, the content
    /// shipped beside the program ("Content/Data" under the program's folder). Setting it changes this run's only (the
    /// thread that sets it and the tasks it starts from then on), so two runs side by side can read different folders.
    /// </summary>
    public static ContentFiles Default
    {
        get => Chosen.Value ?? Shipped.Value;
        set => Chosen.Value = value;
    }

    public string Root { get; }

    public static string FileName(string assetPath) => assetPath + Extension;

    public bool Exists(string assetPath) => IsSafe(assetPath) && File.Exists(FullPath(assetPath));

    /// <summary>The record in the file of <paramref name="assetPath"/>, parsed on the first read of that path and type.</summary>
    public T Read<T>(string assetPath)
        where T : class =>
        (T)_records.GetOrAdd((assetPath, typeof(T)), static (key, files) => files.Parse<T>(key.AssetPath), this);

    /// <summary>The asset paths and record types read so far.</summary>
    internal ICollection<(string AssetPath, Type Type)> Kept => _records.Keys;

    /// <summary>The same folder with none of this one's records: every file is read again from disk.</summary>
    public ContentFiles Reread() => new(Root);

    /// <summary>
    /// From now on hands out the records <paramref name="reread"/> holds (and reads again every file it has not read
    /// yet): a run takes in edited files once they passed the check on <paramref name="reread"/>, and keeps its own
    /// records when they did not.
    /// </summary>
    public void Adopt(ContentFiles reread)
    {
        if (reread.Root != Root)
        {
            throw new ArgumentException($"{reread.Root} is another content folder than {Root}", nameof(reread));
        }

        _records = reread._records;
    }

    private T Parse<T>(string assetPath)
        where T : class
    {
        var file = FileName(assetPath);
        if (!IsSafe(assetPath))
        {
            throw new ContentException(file, "(path)", "an asset path is relative to the content folder and stays inside it");
        }

        try
        {
            // Opening a named pipe would wait for its writer for ever, and a device never ends.
            RegularFile.Require(FullPath(assetPath));
        }
        catch (IOException e)
        {
            throw new ContentException(file, "(file)", FirstLine(e.Message));
        }

        if (!File.Exists(FullPath(assetPath)))
        {
            throw new ContentException(file, "(file)", "missing in " + Root);
        }

        try
        {
            using var stream = File.OpenRead(FullPath(assetPath));
            var record = JsonSerializer.Deserialize<T>(stream, Options)
                ?? throw new ContentException(file, "(file)", "holds null instead of a " + typeof(T).Name);
            if (ContentValues.FirstFault(record) is var (entry, problem))
            {
                throw new ContentException(file, entry, problem);
            }

            return record;
        }
        catch (JsonException e)
        {
            throw new ContentException(file, e.Path ?? "(file)", FirstLine(e.Message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "(file)", FirstLine(e.Message));
        }
    }

    /// <summary>
    /// The asset paths of the files directly in the folder <paramref name="assetFolder"/> ("Localisation"), in ordinal
    /// order; none when there is no such folder.
    /// </summary>
    public IReadOnlyList<string> AssetPaths(string assetFolder)
    {
        var folder = Path.Combine(Root, assetFolder);
        if (!IsSafe(assetFolder) || !Directory.Exists(folder))
        {
            return [];
        }

        var paths = new List<string>();
        foreach (var file in Directory.GetFiles(folder, "*" + Extension))
        {
            paths.Add(assetFolder + "/" + Path.GetFileNameWithoutExtension(file));
        }

        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    private static bool IsSafe(string assetPath) =>
        assetPath.Length > 0 && !Path.IsPathRooted(assetPath) && !assetPath.Split('/', '\\').Contains("..");

    private string FullPath(string assetPath) => Path.Combine(Root, FileName(assetPath));

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }
}
