/*
 * Checks how the data folder is chosen from the command line and two environment variables. The
 * variables are passed in as a function, so the tests neither read nor change those of the
 * process.
 */
using Burrow.Game.Platform;

namespace Burrow.Tests.Game.Persistence;

public class DataFolderTests
{
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/b" }, "/x", "/home/p", "/tmp/b")]
    [InlineData(new[] { "--fullscreen", "--data-dir=/tmp/c" }, null, "/home/p", "/tmp/c")]
    [InlineData(new string[0], "/x/data", "/home/p", "/x/data/burrow")]
    [InlineData(new string[0], "", "/home/p", "/home/p/.local/share/burrow")]
    public void TheCommandLineWinsThenXdgDataHomeThenHome(string[] args, string? xdg, string? home, string expected)
    {
        Assert.True(DataFolder.TryResolve(args, Environment(xdg, home), out var folder, out _));
        Assert.Equal(expected, folder);
    }

    [Theory]
    [InlineData(new[] { "--data-dir" }, "/home/p")]
    [InlineData(new[] { "--data-dir", "--fullscreen" }, "/home/p")]
    [InlineData(new[] { "--data-dir=" }, "/home/p")]
    [InlineData(new string[0], null)]
    public void NoUsableFolderIsAOneLineError(string[] args, string? home)
    {
        // In the first three cases HOME is usable, so an option without a value is an error and
        // does not fall back to it.
        Assert.False(DataFolder.TryResolve(args, Environment(null, home), out _, out var error));
        Assert.NotEmpty(error);
        Assert.DoesNotContain('\n', error);
    }

    private static Func<string, string?> Environment(string? xdg, string? home) =>
        name => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
}
