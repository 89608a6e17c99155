/*
 * Saves, loads and spoils the desktop settings file in a temporary folder, and checks both the
 * settings read and the warnings logged. Write puts raw text where the file belongs, File opens it
 * anew, and Warnings gives what the log capture has seen so far. The rule under test is that a
 * load gives usable settings whatever the file holds: a bad value costs its own key, an unreadable
 * file costs them all, and each costs one warning. Loading leaves the file's bytes alone; a save
 * replaces them.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Settings;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Desktop.Settings;

public sealed class DesktopSettingsFileTests : IDisposable
{
    /// <summary>
    /// The same window as Good, as JSON text. Keep one space after each colon, because the
    /// bad-value test finds a member by its name, colon and space.
    /// </summary>
    private const string GoodWindow = """{"Width": 720, "Height": 1000, "X": -1200, "Y": 40, "Monitor": 1, "FullScreen": true}""";

    /// <summary>
    /// The width differs from the default of 540, so a value that was read can be told from one
    /// that fell back. The negative X is valid, as for a monitor left of the main one.
    /// </summary>
    private static readonly WindowSettings Good = new() { Width = 720, Height = 1000, X = -1200, Y = 40, Monitor = 1, FullScreen = true };

    private readonly string _folder = Directory.CreateTempSubdirectory("burrow-preferences-").FullName;
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A new object at each use, so a load after a save reads the disk and not something kept in
    /// memory. The name hides System.IO.File, which is why that one is written in full here.
    /// </summary>
    private DesktopSettingsFile File => new(_folder);

    /// <summary>
    /// Filtered afresh at each use from the whole log of the test, so the warnings of successive
    /// loads and saves add up.
    /// </summary>
    private string[] Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();

    [Fact]
    public void ASavedWindowReadsBackAsItWasAndNoTempFileStays()
    {
        Assert.True(File.Save(new DesktopSettings { Window = Good }));
        Assert.Equal(Good, File.Load().Window);
        Assert.Empty(Warnings);
        // The folder must hold the settings file and nothing else, which rules out a temporary
        // file left by the save.
        Assert.Equal([DesktopSettingsFile.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    /// <summary>The window and the game save their groups at their own times; each save keeps what the other saved last.</summary>
    [Fact]
    public void TheWindowsAndTheGamesGroupsSavedApartKeepEachOther()
    {
        // Held in one variable because both groups must go through the same object: each save
        // builds on its Current, and the File property would give a new object each time.
        var file = File;
        file.Load();
        var game = new Burrow.Game.Settings.PlayerSettings { MusicVolume = 0.25f, Language = "Russian", PauseOnFocusLoss = false };
        new GameSettingsFile(file).Save(game);
        // Replaces the window alone; the game's group comes along from Current, where the save
        // through GameSettingsFile put it.
        file.Save(file.Current with { Window = Good });
        Assert.Equal(new DesktopSettings { Window = Good, Game = game }, File.Load());

        new GameSettingsFile(file).Save(game with { ReducedMotion = true });
        Assert.Equal(new DesktopSettings { Window = Good, Game = game with { ReducedMotion = true } }, File.Load());
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoFileNoWindowOrAnEmptyWindowGiveTheDefaultsQuietlyAndWriteNothing(bool file, bool emptyWindow)
    {
        // The three rows are no file at all, a file without a window, and a file whose window is
        // empty.
        if (file || emptyWindow)
        {
            Write(emptyWindow ? """{"Version": 1, "Window": {}}""" : """{"Version": 1}""");
        }

        Assert.Equal(DesktopSettings.Default, File.Load());
        Assert.Empty(Warnings);
        // The file exists only if the test wrote it, so loading the defaults did not create one.
        Assert.Equal(file || emptyWindow, System.IO.File.Exists(File.FilePath));
    }

    /// <summary>One bad member: that key alone takes its default, with one warning naming it; the rest is read.</summary>
    public static TheoryData<string, string, string> BadValues => new()
    {
        { "Width", "\"wide\"", "Window.Width" },
        { "Width", "359", "Window.Width" },
        { "Width", "16385", "Window.Width" },
        { "Width", "720.5", "Window.Width" },
        { "Width", "1e12", "Window.Width" },
        { "Height", "null", "Window.Height" },
        { "Height", "639", "Window.Height" },
        { "Height", "[960]", "Window.Height" },
        { "Monitor", "-1", "Window.Monitor" },
        { "Monitor", "64", "Window.Monitor" },
        { "Monitor", "\"left\"", "Window.Monitor" },
        { "FullScreen", "1", "Window.FullScreen" },
        { "FullScreen", "\"true\"", "Window.FullScreen" },
        { "X", "99999999", "Window.X" },
        { "Y", "{\"at\": 3}", "Window.Y" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ABadValueFallsBackToItsDefaultWithOneWarningNamingItsKey(string member, string value, string key)
    {
        // Puts the bad value in and moves the good one to an unknown key: for Width and 359 the
        // text starts {"Width": 359, "WasWidth": 720, "Height": 1000. The other members stay as
        // they were, and the unknown key must add no warning.
        Write($$"""{"Version": 1, "Window": {{GoodWindow.Replace($"\"{member}\": ", $"\"{member}\": {value}, \"Was{member}\": ", StringComparison.Ordinal)}}}""");
        var read = File.Load().Window;

        var warning = Assert.Single(Warnings);
        Assert.Contains($"\"{key}\"", warning);
        Assert.DoesNotContain('\n', warning);
        var expected = member switch
        {
            // A corner is both numbers or none: the other one alone would put the window where it never was.
            "X" or "Y" => Good with { X = null, Y = null },
            "Width" => Good with { Width = WindowSettings.Default.Width },
            "Height" => Good with { Height = WindowSettings.Default.Height },
            "Monitor" => Good with { Monitor = WindowSettings.Default.Monitor },
            _ => Good with { FullScreen = WindowSettings.Default.FullScreen },
        };
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// In the first row the missing Y is named and X is dropped with it, but the width of 720 is
    /// kept. In the second the whole window falls back, hence 540. In the third only the version is
    /// bad, and the window is still read.
    /// </summary>
    [Theory]
    [InlineData("""{"Version": 1, "Window": {"Width": 720, "X": 10}}""", "Window.Y", 720)]
    [InlineData("""{"Version": 1, "Window": [720, 1000]}""", "Window", 540)]
    [InlineData("""{"Version": "one", "Window": {"Width": 720}}""", "Version", 720)]
    public void AHalfCornerAWindowThatIsNoObjectAndABadVersionAreOneWarningEach(string text, string key, int width)
    {
        Write(text);
        var read = File.Load().Window;
        Assert.Contains($"\"{key}\"", Assert.Single(Warnings));
        Assert.Equal(width, read.Width);
        Assert.Null(read.X);
    }

    [Fact]
    public void ALaterVersionIsReadForTheKeysThisOneKnows()
    {
        // The later version and the unknown Audio group must pass without a warning. With three
        // dollar signs only triple braces are filled in, so the JSON's own braces stand as text.
        Write($$$"""{"Version": 7, "Window": {{{GoodWindow}}}, "Audio": {"Music": 0.5}}""");
        Assert.Equal(Good, File.Load().Window);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// JSON cut off in the middle, an empty file, valid JSON that is no object, and bytes that are
    /// no JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"Version": 1, "Window": {"Wid""")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"Window\"")]
    [InlineData("\u0000\u0001garbage\uFFFD")]
    public void ATornOrGarbledFileGivesTheDefaultsWithOneWarningAndStaysUntilAGoodSave(string text)
    {
        Write(text);
        // Taken before the load to show that it neither repairs nor removes the file, which a
        // player may still want to mend by hand.
        var before = System.IO.File.ReadAllBytes(File.FilePath);

        Assert.Equal(DesktopSettings.Default, File.Load());
        Assert.Contains("cannot be read", Assert.Single(Warnings));
        Assert.Equal(before, System.IO.File.ReadAllBytes(File.FilePath));

        Assert.True(File.Save(new DesktopSettings { Window = Good }));
        Assert.Equal(Good, File.Load().Window);
    }

    [Fact]
    public void AFolderInThePlaceOfTheFileGivesTheDefaultsWithOneWarningAndASaveFailsWithAnother()
    {
        Directory.CreateDirectory(File.FilePath);
        Assert.Equal(DesktopSettings.Default, File.Load());
        Assert.False(File.Save(new DesktopSettings { Window = Good }));
        // One warning from the load and one from the save, which reports its failure by returning
        // false and does not throw.
        Assert.Equal(2, Warnings.Length);
        Assert.True(Directory.Exists(File.FilePath));
    }

    [Fact]
    public void AnOversizedFileIsNotRead()
    {
        // Valid JSON with 71,680 characters of padding, so only its size can be at fault. Without
        // the size check it would give the same defaults, and the warning is what tells the two
        // apart.
        Write("{\"Version\": 1, \"Pad\": \"" + new string('x', 70 * 1024) + "\"}");
        Assert.Equal(DesktopSettings.Default, File.Load());
        Assert.Contains("larger than", Assert.Single(Warnings));
    }

    /// <summary>
    /// Goes round DesktopSettingsFile.Save, so a test can put down text that a save would not
    /// produce.
    /// </summary>
    private void Write(string text) => System.IO.File.WriteAllText(File.FilePath, text);
}
