using System.Reflection;

namespace Burrow.Game;

/// <summary>
/// The concrete types the game declares under a base, by name, for content that names a kind by its type's name
/// ("GrassCube"): found once from the game's assembly, so a new kind's type needs no list to join.
/// </summary>
public static class DeclaredTypes
{
    /// <summary>Every concrete subclass of <typeparamref name="TBase"/> with a public constructor without arguments, by name.</summary>
    public static IReadOnlyDictionary<string, Type> Of<TBase>()
    {
        var types = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(TBase).Assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(TBase)) && !type.IsAbstract && type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null)
            {
                types.Add(type.Name, type);
            }
        }

        return types;
    }
}
