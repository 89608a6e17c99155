using Burrow.Game;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.StaticData;

/// <summary>A content folder's records: each file parsed once, edits taken in only through a checked re-read.</summary>
public class ContentFilesTests
{
    private const string Path = "Table";

    [Fact]
    public void AFileIsParsedOnceAndItsEditIsSeenOnlyOnceARereadIsAdopted()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("Table.json"), """{ "Size": 1 }""");
        var files = new ContentFiles(folder.Path);
        var first = files.Read<Table>(Path);

        File.WriteAllText(folder.File("Table.json"), """{ "Size": 2 }""");
        Assert.Same(first, files.Read<Table>(Path));

        var reread = files.Reread();
        Assert.Equal(2, reread.Read<Table>(Path).Size);
        Assert.Equal(1, files.Read<Table>(Path).Size);

        files.Adopt(reread);
        Assert.Same(reread.Read<Table>(Path), files.Read<Table>(Path));
        Assert.Throws<ArgumentException>(() => files.Adopt(new ContentFiles(folder.File("elsewhere"))));
    }

    [Fact]
    public void AFileThatFailsToReadIsNotKeptSoItsMendIsReadAndTheFaultNamedUntilThen()
    {
        using var folder = new TempFolder();
        var files = new ContentFiles(folder.Path);
        Assert.Equal("(file)", Assert.Throws<ContentException>(() => files.Read<Table>(Path)).Entry);

        File.WriteAllText(folder.File("Table.json"), """{ "Size": "big" }""");
        Assert.Equal("$.Size", Assert.Throws<ContentException>(() => files.Read<Table>(Path)).Entry);

        File.WriteAllText(folder.File("Table.json"), """{ "Size": 3 }""");
        Assert.Equal(3, files.Read<Table>(Path).Size);
    }

    private sealed class Table
    {
        public int Size = 1;
    }
}
