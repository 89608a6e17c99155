using System.Collections.Concurrent;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>
/// The price each shovel template carries, known without making a copy of the template: the shovel templates enter
/// their price here when they are registered. A content whose template is no shovel costs <see cref="DefaultPrice"/>.
/// </summary>
public static class ShovelPrices
{
    public const int DefaultPrice = 100;

    private static readonly ConcurrentDictionary<string, int> Prices = new(StringComparer.Ordinal);

    public static void Register(string templatePath, int price) => Prices[templatePath] = price;

    /// <summary>The price of the shovel template of <paramref name="config"/>, or <see cref="DefaultPrice"/>.</summary>
    public static int For(CellContentConfig? config) =>
        config is not null && Prices.TryGetValue(config.CellContentPrefab, out var price) ? price : DefaultPrice;
}
