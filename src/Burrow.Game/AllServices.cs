using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// The service container: one slot per service interface type. Slots belong to the engine run (the runtime current
/// on the thread), not to a container object, so every reference to the container within a run sees the same
/// registrations, and two runs side by side never mix theirs. <see cref="Container"/> is kept for the components the
/// game's data model says read their services from it when created; everything else is handed what it needs by the
/// composition root (see docs/architecture.md, "How a part gets what it needs").
/// </summary>
public class AllServices
{
    private static readonly AllServices Shared = new();

    public static AllServices Container => Shared;

    /// <summary>Stores <paramref name="implementation"/> in the slot of <typeparamref name="TService"/>, replacing what was there.</summary>
    public void RegisterSingle<TService>(TService implementation)
        where TService : IService => Runtime.Current.Slots.Set(implementation);

    /// <summary>The implementation registered for <typeparamref name="TService"/>, or null when none was.</summary>
    public TService Single<TService>()
        where TService : IService => Runtime.Current.Slots.Get<TService>()!;
}
