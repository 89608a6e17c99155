/*
 * Checks how coin amounts are shortened, first in MoneyFormat.Format alone and then through a
 * MoneyView writing to its Label. One table of amounts serves both, with the view run under a
 * culture that writes a decimal comma. The last test counts allocations to show that a changing
 * amount costs nothing while its text stays the same.
 */
using System.Globalization;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;

namespace Burrow.Tests.Game.UI;

public class MoneyFormatTests
{
    /// <summary>
    /// A unit starts just above its limit: 1000 is written out and 1001 turns to K. The unit is
    /// chosen before rounding, so 999,999 gives 1000.0K and not 1.0KK. Halves round up, as 1250 to
    /// 1.3K.
    /// </summary>
    public static TheoryData<int, string> Table => new()
    {
        { 0, "0" },
        { 250, "250" },
        { 1000, "1000" },
        { 1001, "1.0K" },
        { 1050, "1.1K" },
        { 1250, "1.3K" },
        { 1500, "1.5K" },
        { 999_999, "1000.0K" },
        { 1_000_000, "1000.0K" },
        { 1_000_001, "1.0KK" },
        { 1_234_567, "1.2KK" },
        { 1_000_000_000, "1000.0KK" },
        { 1_000_000_001, "1.00M" },
        { 1_500_000_000, "1.50M" },
        { int.MaxValue, "2.15M" },
        { -5, "-5" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void FormatsWithThePointSeparator(int value, string expected) =>
        Assert.Equal(expected, MoneyFormat.Format(value, CultureInfo.InvariantCulture));

    [Theory]
    [MemberData(nameof(Table))]
    public void MoneyViewUsesTheCurrentCulturesSeparator(int value, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var host = new HeadlessHost();
            var go = new GameObject(host.Runtime, "money");
            var label = go.AddComponent<Label>();
            var view = go.AddComponent<MoneyView>();
            view.Bind(label);

            view.SetText(value);

            // The table holds no group separators, so each point in it is a decimal one and 1.5K
            // becomes 1,5K.
            Assert.Equal(expected.Replace('.', ','), label.Text);
        }
        finally
        {
            // Restored even when an assertion throws, or later tests on this thread would format
            // with commas.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void ATickingCounterMakesNoTextUntilItsFigureChanges()
    {
        var host = new HeadlessHost();
        var go = new GameObject(host.Runtime, "money");
        var label = go.AddComponent<Label>();
        var view = go.AddComponent<MoneyView>();
        view.Bind(label);
        // The lowest amount that reads 5.7K, so that text exists before the counting begins.
        var value = 5650;
        view.SetText(value);

        // 5651 to 5710 all read 5.7K.
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                // The captured value climbs on from run to run, twenty at a time; three runs end
                // at 5710.
                view.SetText(++value);
            }
        }));
        Assert.Equal("5.7K", label.Text);

        view.SetText(5750);
        Assert.Equal("5.8K", label.Text);
    }
}
