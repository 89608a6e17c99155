/*
 * Finds by reflection which per-frame callbacks a behaviour type overrides, and caches the mask by
 * type so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Burrow.Engine.Objects;

/// <summary>Which per-frame callbacks a behaviour type overrides; found once per type so idle behaviours cost nothing.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Compute, harmlessly, as the result depends on the
    /// type alone.
    /// </summary>
    public static CallbackMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, nameof(Behaviour.Update)))
        {
            mask |= CallbackMask.Update;
        }

        if (Overrides(type, nameof(Behaviour.FixedUpdate)))
        {
            mask |= CallbackMask.FixedUpdate;
        }

        if (Overrides(type, nameof(Behaviour.LateUpdate)))
        {
            mask |= CallbackMask.LateUpdate;
        }

        // Overriding Update and LateUpdate gives 1 | 4 = 5.
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // A method that hides the callback with "new" is its own base definition, so it fails the
        // first comparison; an override inherited from an intermediate class passes both.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
