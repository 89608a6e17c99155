using Burrow.Engine;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>
/// The price each shovel template of one run carries, known without making a copy of the template: the shovel
/// templates enter their price here when they are registered with the run. A content whose template is no shovel
/// costs <see cref="DefaultPrice"/>.
/// </summary>
public sealed class ShovelPrices
{
    public const int DefaultPrice = 100;

    private readonly Dictionary<string, int> _prices = new(StringComparer.Ordinal);

    /// <summary>The prices registered with <paramref name="runtime"/>'s templates.</summary>
    public static ShovelPrices Of(Runtime runtime) => runtime.Service<ShovelPrices>();

    public void Register(string templatePath, int price) => _prices[templatePath] = price;

    /// <summary>The price of the shovel template of <paramref name="config"/>, or <see cref="DefaultPrice"/>.</summary>
    public int For(CellContentConfig? config) =>
        config is not null && _prices.TryGetValue(config.CellContentPrefab, out var price) ? price : DefaultPrice;
}
