namespace Burrow.Game.Core;

/// <summary>
/// The service container: one global slot per service interface type. Slots belong to the type, so every reference
/// to the container sees the same registrations.
/// </summary>
public class AllServices
{
    private static AllServices? _instance;

    public static AllServices Container => _instance ??= new AllServices();

    /// <summary>Stores <paramref name="implementation"/> in the slot of <typeparamref name="TService"/>, replacing what was there.</summary>
    public void RegisterSingle<TService>(TService implementation)
        where TService : IService => Implementation<TService>.ServiceInstance = implementation;

    /// <summary>The implementation registered for <typeparamref name="TService"/>, or null when none was.</summary>
    public TService Single<TService>()
        where TService : IService => Implementation<TService>.ServiceInstance!;

    private static class Implementation<TService>
        where TService : IService
    {
        public static TService? ServiceInstance;
    }
}
