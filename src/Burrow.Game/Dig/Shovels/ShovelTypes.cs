using Burrow.Engine.Objects;

namespace Burrow.Game.Dig.Shovels;

/// <summary>
/// The dig component type of a shovel kind, found from its name: the shovel type of that name where the game has one
/// ("WoodenShovel"), else a plain shovel, so a new kind is its entries in the shovel tables alone.
/// </summary>
public static class ShovelTypes
{
    private static readonly IReadOnlyDictionary<string, Type> ByName = DeclaredTypes.Of<Shovel>();

    public static Type ForKind(string kind) => ByName.TryGetValue(kind, out var type) ? type : typeof(PlainShovel);

    /// <summary>Adds the dig component of a kind to <paramref name="root"/>.</summary>
    public static Shovel Add(GameObject root, string kind) => (Shovel)root.AddComponent(ForKind(kind));
}
