namespace Burrow.Tests.Architecture;

/// <summary>
/// The order of the game's namespaces as docs/architecture.md declares it, bottom first: the first fenced block
/// under its "Declared order" heading, one namespace a line (its first word).
/// </summary>
internal sealed class DeclaredOrder
{
    private DeclaredOrder(IReadOnlyList<string> entries) => Entries = entries;

    public IReadOnlyList<string> Entries { get; }

    public static DeclaredOrder Read()
    {
        var lines = File.ReadAllLines(Path.Combine(RepositoryRoot(), "docs", "architecture.md"));
        var heading = Array.FindIndex(lines, l => l.StartsWith('#') && l.Contains("Declared order", StringComparison.Ordinal));
        Assert.True(heading >= 0, "docs/architecture.md has no \"Declared order\" heading");
        var open = Array.FindIndex(lines, heading, l => l.StartsWith("```", StringComparison.Ordinal));
        var close = Array.FindIndex(lines, open + 1, l => l.StartsWith("```", StringComparison.Ordinal));
        var entries = lines[(open + 1)..close]
            .Where(l => l.Trim().Length > 0)
            .Select(l => l.Trim().Split(' ', 2)[0])
            .ToList();
        return new DeclaredOrder(entries);
    }

    public bool Declares(string space) => RankOf(space) >= 0;

    /// <summary>The rank of a namespace in the order, or -1 when the order does not declare it.</summary>
    public int RankOf(string space)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i] == space)
            {
                return i;
            }
        }

        return -1;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Burrow.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("no Burrow.sln above the test binaries");
    }
}
