using Burrow.Engine;
using Burrow.Game;
using Burrow.Game.Core;
using Xunit.Abstractions;

namespace Burrow.Tests.Architecture;

/// <summary>
/// The direction of the game's dependencies, read from the built assemblies: every namespace of the game is declared
/// in the order of docs/architecture.md, the order holds, and no namespaces use each other in a cycle.
/// </summary>
public class NamespaceCycleTests(ITestOutputHelper output)
{
    /// <summary>
    /// The kernel's view of the level's world: the factory's interface names the world's objects in its members'
    /// signatures, as the game's data model has it, so its own declaration is the one thing left out. A caller that
    /// reads one of those members still uses the namespace of the type the member returns.
    /// </summary>
    private static readonly string FactoryInterface = typeof(IGameFactory).FullName!;

    /// <summary>The engine's largest cycle when the game's was first measured; it may not grow.</summary>
    private const int LargestEngineCycle = 14;

    private static readonly NamespaceGraph Game = NamespaceGraph.Of(typeof(GameRunner).Assembly, FactoryInterface);

    [Fact]
    public void EachDeclaredNamespaceUsesOnlyTheOnesDeclaredBeforeIt()
    {
        var order = DeclaredOrder.Read();
        var wrong = Game.Edges()
            .Where(e => order.Declares(e.From) && order.Declares(e.To) && order.RankOf(e.To) >= order.RankOf(e.From))
            .Select(e => $"{e.From} -> {e.To}: {Game.Example(e.From, e.To)}")
            .ToList();
        Assert.True(wrong.Count == 0, "uses against the declared order:" + Environment.NewLine + string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void EveryGameNamespaceIsDeclaredOnceAndEveryDeclaredOneIsInTheGame()
    {
        var order = DeclaredOrder.Read();
        // The global namespace holds only what the compiler generates (the constant arrays' storage).
        var undeclared = Game.Namespaces.Where(n => n.Length > 0 && !order.Declares(n)).Order(StringComparer.Ordinal).ToList();
        var unknown = order.Entries.Where(e => !Game.Namespaces.Contains(e)).ToList();
        var twice = order.Entries.GroupBy(e => e, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(undeclared.Count == 0, "in the game but not declared: " + string.Join(", ", undeclared));
        Assert.True(unknown.Count == 0, "declared but not in the game: " + string.Join(", ", unknown));
        Assert.True(twice.Count == 0, "declared twice: " + string.Join(", ", twice));
    }

    [Fact]
    public void NoGameNamespacesFormACycle()
    {
        var cycles = Game.Cycles();
        output.WriteLine(Figures(Game));
        Assert.True(cycles.Count == 0, string.Join(Environment.NewLine, cycles.Select(Game.Describe)));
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
