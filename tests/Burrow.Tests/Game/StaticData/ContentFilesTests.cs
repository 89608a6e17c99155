/*
 * Exercises ContentFiles and the resolver behind it. Two tests write Table.json into a temporary
 * folder and follow one instance through edits, failures, a re-read and an adoption. The other two
 * compare readers: shipped files go through ContentFiles and sample texts through
 * ContentRecordResolver, each is also read with the serializer's default resolver, and the two
 * results are compared as text. The private record types at the end supply the member shapes the
 * sample texts aim at.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Burrow.Game;
using Burrow.Game.Core;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.StaticData;

/// <summary>
/// A content folder's records: each file parsed once, edits taken in only through a checked re-read, and read into
/// the same record, or refused with the same words, as the serializer's own description of the record types reads.
/// </summary>
public class ContentFilesTests
{
    /// <summary>
    /// Hides System.IO.Path inside this class, which is why a later call has to spell out that
    /// namespace.
    /// </summary>
    private const string Path = "Table";

    private static readonly JsonSerializerOptions SerializersOwn = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>
    /// Copies all the other settings, so a difference between two outcomes can come only from the
    /// resolver.
    /// </summary>
    private static readonly JsonSerializerOptions ByPlainReflection = new(SerializersOwn) { TypeInfoResolver = new ContentRecordResolver() };

    [Fact]
    public void AFileIsParsedOnceAndItsEditIsSeenOnlyOnceARereadIsAdopted()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("Table.json"), """{ "Size": 1 }""");
        var files = new ContentFiles(folder.Path);
        var first = files.Read<Table>(Path);

        File.WriteAllText(folder.File("Table.json"), """{ "Size": 2 }""");
        Assert.Same(first, files.Read<Table>(Path));

        // The re-read is a separate instance: the old one goes on answering 1 until Adopt, and
        // then returns the very record the re-read had parsed.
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
        // With no file on disk there is no JSON path to report, so the entry is "(file)"; a value
        // of the wrong type is named by its path, as in "$.Size" below.
        Assert.Equal("(file)", Assert.Throws<ContentException>(() => files.Read<Table>(Path)).Entry);

        File.WriteAllText(folder.File("Table.json"), """{ "Size": "big" }""");
        Assert.Equal("$.Size", Assert.Throws<ContentException>(() => files.Read<Table>(Path)).Entry);

        File.WriteAllText(folder.File("Table.json"), """{ "Size": 3 }""");
        Assert.Equal(3, files.Read<Table>(Path).Size);
    }

    [Fact]
    public void EveryShippedTableReadsIntoTheRecordTheSerializersOwnDescriptionReads()
    {
        var files = ContentFiles.Default.Reread();
        GameContent.Check(files);
        // Without this, an empty list would let the loop pass having compared nothing.
        Assert.NotEmpty(files.Kept);
        foreach (var (path, type) in files.Kept)
        {
            // The record type is known only at run time, hence reflection. GetMethod looks up by
            // name alone, so a second public overload of Read would make it throw.
            var read = typeof(ContentFiles).GetMethod(nameof(ContentFiles.Read))!.MakeGenericMethod(type).Invoke(files, [path]);
            var own = JsonSerializer.Deserialize(File.ReadAllText(System.IO.Path.Combine(files.Root, ContentFiles.FileName(path))), type, SerializersOwn);
            Assert.Equal(RecordText.Of(own, type), RecordText.Of(read, type));
        }
    }

    /// <summary>
    /// Some texts must read and others must be refused, for a missing required Name (also inside
    /// Table), an unknown key or a wrong type. Expected results are not listed, because the
    /// serializer's own outcome is the expectation.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        """{ "Size": 4, "Name": "deep", "Fixed": 9, "Label": "x", "Sizes": [1, 2], "Table": { "a": { "Size": 2, "Name": "n" } }, "Kept": 7 }""",
        """{ "Name": "only the required one" }""",
        """{ "Size": 4 }""",
        """{ "Name": "n", "Unknown": 1 }""",
        """{ "Name": "n", "Kept": "seven" }""",
        """{ "Name": "n", "Table": { "a": { "Size": 2 } } }""",
        """{ "Name": "n", "Sizes": [1, "two"] }""",
        """{ "Name": "n", "Sizes": 3 }""",
        """{ "Name": "n", "Computed": 3 }""",
        """{ "Name": "n", "Written": 8 }""",
        """[ 1 ]""",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AFileReadsOrIsRefusedAsTheSerializersOwnDescriptionWouldHaveIt(string text) =>
        Assert.Equal(Outcome(text, SerializersOwn), Outcome(text, ByPlainReflection));

    /// <summary>
    /// Turns success and refusal alike into comparable text. Both sides are written back with
    /// SerializersOwn, so only the reading can differ; an exception other than JsonException fails
    /// the test.
    /// </summary>
    private static string Outcome(string text, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Serialize(JsonSerializer.Deserialize<Record>(text, options), SerializersOwn);
        }
        catch (JsonException e)
        {
            return e.Path + ": " + e.Message;
        }
    }

    private sealed class Table
    {
        public int Size = 1;
    }

    private class Base
    {
        public int Size = 1;

        public required string Name = string.Empty;
    }

    private sealed class Record : Base
    {
        public readonly int Fixed = 5;

        public string Label { get; init; } = "label";

        public int Kept { get; set; } = 3;

        public int[] Sizes = [];

        public Dictionary<string, Base> Table = new();

        public int Computed => Size * 2;

        /// <summary>
        /// Can be set from JSON but is not written back, as its getter is private. { "Name": "n",
        /// "Written": 8 } therefore shows up in the outcome as Kept 8.
        /// </summary>
        public int Written
        {
            private get => Kept;
            set => Kept = value;
        }
    }
}
