/*
 * Drives LocalDailyBoard against a real temporary folder, which is made per test instance and
 * deleted in Dispose. A test puts text in the board's file or adds results through a board, then
 * reads them back. The checks on kept results open a new board on the same folder, so they see
 * what reached the disk and not what one instance remembers.
 */
using System.Text;
using Burrow.Game.DailyDig;

namespace Burrow.Tests.Game.DailyDig;

/// <summary>The player's own daily results in the data folder: read defensively, kept atomically, an unreadable file set aside rather than lost.</summary>
public sealed class LocalDailyBoardTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("burrow-daily-board-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The first string names the case and appears as the message if the count assertion fails; the
    /// second is the exact file content.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "no JSON", "{\"Results\":[" },
        { "the wrong shape", "[1,2,3]" },
        { "a score that is text", """{"Results":[{"Day":"2027-01-02","Score":"many","Frames":9}]}""" },
        { "binary", "\0\u0001\u0002PK" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableFileReadsAsNoResultsAndIsSetAsideWhenTheNextIsKept(string what, string text)
    {
        var path = Path.Combine(_folder, LocalDailyBoard.FileName);
        File.WriteAllText(path, text);
        var board = new LocalDailyBoard(_folder);

        Assert.True(board.Results.Count == 0, what);
        Assert.True(board.Add(new DailyResult("2027-01-02", 12, 340)));

        // The wildcard allows for any suffix after ".unreadable", while Single demands one such
        // file, still holding the bad text unchanged.
        var aside = Assert.Single(Directory.GetFiles(_folder, LocalDailyBoard.FileName + ".unreadable*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Equal([new DailyResult("2027-01-02", 12, 340)], new LocalDailyBoard(_folder).Results);
    }

    [Fact]
    public void AFileLargerThanABoardIsNotReadAndEntriesThatMakeNoSenseAreSkipped()
    {
        var path = Path.Combine(_folder, LocalDailyBoard.FileName);
        // MaxFileBytes spaces plus 14 bytes of JSON put the file 14 bytes over the limit.
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes("{\"Results\":[" + new string(' ', LocalDailyBoard.MaxFileBytes) + "]}"));
        Assert.Empty(new LocalDailyBoard(_folder).Results);

        // February 30 is no calendar date, zero frames is no run, and null is no entry, so of four
        // entries the last alone is kept.
        File.WriteAllText(path, """{"Results":[{"Day":"2027-02-30","Score":1,"Frames":1},{"Day":"2027-01-02","Score":1,"Frames":0},null,{"Day":"2027-01-02","Score":7,"Frames":70}]}""");
        var board = new LocalDailyBoard(_folder);
        Assert.Equal([new DailyResult("2027-01-02", 7, 70)], board.Results);
        Assert.Equal(new DailyResult("2027-01-02", 7, 70), board.BestOf("2027-01-02"));
        Assert.Null(board.BestOf("2027-01-03"));
    }

    [Fact]
    public void TheBestOfADayHasTheMostCoinsAndOfThoseTheFewestFramesAndTheOldestResultsGoFirst()
    {
        var board = new LocalDailyBoard(_folder);
        board.Add(new DailyResult("2027-01-02", 50, 900));
        board.Add(new DailyResult("2027-01-02", 50, 800));
        board.Add(new DailyResult("2027-01-02", 49, 10));
        Assert.Equal(new DailyResult("2027-01-02", 50, 800), new LocalDailyBoard(_folder).BestOf("2027-01-02"));

        // Three results are already held, so adding MaxResults more pushes those three out and
        // leaves nothing for the earlier day.
        for (var i = 0; i < LocalDailyBoard.MaxResults; i++)
        {
            board.Add(new DailyResult("2027-01-03", i, 1));
        }

        var kept = new LocalDailyBoard(_folder).Results;
        Assert.Equal(LocalDailyBoard.MaxResults, kept.Count);
        Assert.Null(new LocalDailyBoard(_folder).BestOf("2027-01-02"));
    }
}
