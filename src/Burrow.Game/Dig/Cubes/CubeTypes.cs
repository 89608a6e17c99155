using Burrow.Engine.Objects;

namespace Burrow.Game.Dig.Cubes;

/// <summary>
/// The component type of a block kind, found from its entry: the block type of the kind's name where the game has
/// one ("GrassCube", "IceCube"), else a plain block, or an ice cube for a kind that holds a frozen shovel. The table of
/// types by name is made once, from the block types the game declares, so a new kind needs no line of code.
/// </summary>
public static class CubeTypes
{
    private static readonly IReadOnlyDictionary<string, Type> ByName = DeclaredTypes.Of<Cube>();

    /// <summary>The block type for the kind named <paramref name="kind"/>.</summary>
    public static Type ForKind(string kind, bool frozen) =>
        ByName.TryGetValue(kind, out var type) ? type : frozen ? typeof(IceCube) : typeof(PlainCube);

    /// <summary>Whether blocks of <paramref name="type"/> hold a frozen shovel.</summary>
    public static bool HoldsFrozenShovel(Type type) => type.IsAssignableTo(typeof(IceCube));

    /// <summary>Adds the block component of a kind to <paramref name="root"/>.</summary>
    public static Cube Add(GameObject root, string kind, bool frozen) => (Cube)root.AddComponent(ForKind(kind, frozen));
}
