using System.Text.Json;
using System.Text.Json.Nodes;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A copy of the shipped content in a temporary folder, to change as an author would and to run the game on: it
/// tells which files differ from the shipped ones, and <see cref="Use"/> makes it the content of the test's run.
/// </summary>
internal sealed class ScratchContent : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ContentFiles _shipped = ContentFiles.Default;
    private bool _used;

    public ScratchContent()
    {
        foreach (var file in Directory.GetFiles(_shipped.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_folder.Path, Path.GetRelativePath(_shipped.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Files = new ContentFiles(_folder.Path);
    }

    public ContentFiles Files { get; }

    /// <summary>Rewrites the file of <paramref name="assetPath"/> (without its comments) after <paramref name="change"/>.</summary>
    public void Edit(string assetPath, Action<JsonNode> change)
    {
        var path = Path.Combine(_folder.Path, ContentFiles.FileName(assetPath));
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        change(root);
        File.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }

    /// <summary>Writes a new file at <paramref name="assetPath"/>.</summary>
    public void Add(string assetPath, string text) => File.WriteAllText(Path.Combine(_folder.Path, ContentFiles.FileName(assetPath)), text);

    /// <summary>The files, relative to the content folder, that are new or differ from the shipped content's.</summary>
    public List<string> ChangedFiles()
    {
        var changed = new List<string>();
        foreach (var file in Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(_folder.Path, file).Replace('\\', '/');
            var shipped = Path.Combine(_shipped.Root, relative);
            if (!File.Exists(shipped) || !File.ReadAllBytes(shipped).AsSpan().SequenceEqual(File.ReadAllBytes(file)))
            {
                changed.Add(relative);
            }
        }

        changed.Sort(StringComparer.Ordinal);
        return changed;
    }

    /// <summary>From now on the test's run reads this content (until disposed).</summary>
    public void Use()
    {
        _used = true;
        ContentFiles.Default = Files;
    }

    public void Dispose()
    {
        if (_used)
        {
            ContentFiles.Default = _shipped;
        }

        _folder.Dispose();
    }
}
