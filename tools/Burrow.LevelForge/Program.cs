using Burrow.Game.StaticData;

namespace Burrow.LevelForge;

/// <summary>
/// dotnet run --project tools/Burrow.LevelForge [-- --check | --sketch] [--data DIR]: writes the forged level files
/// into the content folder (default: the repository's src/Burrow.Game/Content/Data); with --check it only lists the
/// files that differ from the catalogue and exits 1 when there are any; with --sketch it prints the shipped levels'
/// first difficulty guess (<see cref="LevelSketch"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var check = false;
        var sketch = false;
        string? root = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--check":
                    check = true;
                    break;
                case "--sketch":
                    sketch = true;
                    break;
                case "--data" when i + 1 < args.Length:
                    root = args[++i];
                    break;
                default:
                    Console.Error.WriteLine($"levelforge: unknown argument '{args[i]}'; usage: levelforge [--check | --sketch] [--data DIR]");
                    return 2;
            }
        }

        root ??= DefaultDataFolder();
        if (root is null || !Directory.Exists(root))
        {
            Console.Error.WriteLine("levelforge: no content folder found; run it inside the repository or give --data DIR");
            return 2;
        }

        var files = new ContentFiles(root);
        if (sketch)
        {
            Console.Write(LevelSketch.Describe(files));
            return 0;
        }

        var forged = LevelForge.Forge(files.Read<BoardConfig>(BoardConfig.DataPath), files.Read<BlockKindTable>(BlockKindTable.DataPath));
        var differences = LevelForge.Differences(files.Root, forged);
        if (check)
        {
            foreach (var path in differences)
            {
                Console.WriteLine("differs: " + ContentFiles.FileName(path));
            }

            return differences.Count == 0 ? 0 : 1;
        }

        LevelForge.Write(files.Root, forged);
        Console.WriteLine($"levelforge: {forged.Count} files in {files.Root}, {differences.Count} changed");
        return 0;
    }

    private static string? DefaultDataFolder()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Burrow.sln")))
            {
                return Path.Combine(folder.FullName, "src", "Burrow.Game", "Content", "Data");
            }
        }

        return null;
    }
}
