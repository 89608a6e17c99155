/*
 * Checks the order in which DataFolder.Resolve picks the data folder, including that a relative or
 * empty XDG_DATA_HOME falls through to HOME.
 */
using Burrow.Hosting;

namespace Burrow.Tests.Desktop.Hosting;

public class DataFolderTests
{
    [Theory]
    [InlineData("/tmp/mine", "/xdg", "/home/u", "/tmp/mine")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/burrow")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/burrow")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/burrow")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/burrow")]
    public void TheOverrideWinsThenAnAbsoluteXdgDataHomeThenHome(string? overridePath, string? xdg, string home, string expected)
    {
        // Stands in for the process environment, so the cases do not depend on the machine.
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };

        Assert.Equal(expected, DataFolder.Resolve(overridePath, Environment));
    }
}
