using Burrow.Engine;
using Burrow.Game.Core;
using Xunit.Abstractions;

namespace Burrow.Tests.Architecture;

/// <summary>
/// The direction of the game's dependencies, read from the built assemblies: the declared order of
/// docs/architecture.md holds, and no namespaces use each other in a cycle but the ones still to be taken apart.
/// </summary>
public class NamespaceCycleTests(ITestOutputHelper output)
{
    /// <summary>
    /// How many namespaces are still in cycles, to come down to none as each is taken out into the declared order.
    /// </summary>
    private const int GameNamespacesInCycles = 9;

    /// <summary>The engine's largest cycle when the game's was first measured; it may not grow.</summary>
    private const int LargestEngineCycle = 14;

    private static readonly NamespaceGraph Game = NamespaceGraph.Of(typeof(GameRunner).Assembly);

    [Fact]
    public void EachDeclaredNamespaceUsesOnlyTheOnesDeclaredBeforeIt()
    {
        var order = DeclaredOrder.Read();
        var wrong = Game.Edges()
            .Where(e => (order.Declares(e.From) || order.Declares(e.To)) && order.RankOf(e.To) >= order.RankOf(e.From))
            .Select(e => $"{e.From} -> {e.To}: {Game.Example(e.From, e.To)}")
            .ToList();
        Assert.True(wrong.Count == 0, "uses against the declared order:" + Environment.NewLine + string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void EveryGameNamespaceIsDeclaredOrInTheTangle()
    {
        var order = DeclaredOrder.Read();
        var unknown = order.Entries.Where(e => e != DeclaredOrder.Tangle && !Game.Namespaces.Contains(e)).ToList();
        Assert.True(unknown.Count == 0, "declared but not in the game: " + string.Join(", ", unknown));
    }

    [Fact]
    public void NoGameNamespacesFormACycleButTheTangle()
    {
        var order = DeclaredOrder.Read();
        var cycles = Game.Cycles();
        var offending = cycles.Where(c => c.Any(order.Declares)).Select(Game.Describe).ToList();
        Assert.True(offending.Count == 0, string.Join(Environment.NewLine, offending));
        output.WriteLine(Figures(Game));
        Assert.True(cycles.Sum(c => c.Count) <= GameNamespacesInCycles, string.Join(Environment.NewLine, cycles.Select(Game.Describe)));
    }

    [Fact]
    public void TheEngineCyclesGrowNoLarger()
    {
        var engine = NamespaceGraph.Of(typeof(Runtime).Assembly);
        var largest = engine.Cycles().FirstOrDefault() ?? [];
        output.WriteLine(Figures(engine));
        Assert.True(largest.Count <= LargestEngineCycle, engine.Describe(largest));
    }

    private static string Figures(NamespaceGraph graph) =>
        $"{graph.Namespaces.Count} namespaces, cycles of [{string.Join(", ", graph.Cycles().Select(c => c.Count))}], " +
        $"{graph.TwoWayPairs().Count} pairs using each other, {graph.Edges().Count()} uses";
}
