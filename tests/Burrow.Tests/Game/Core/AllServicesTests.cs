/*
 * Shows that the service container, though reached through a static property, keeps its
 * registrations with the current runtime. Creating a Runtime makes it current, which is why each
 * test starts with a new one: it gets an empty set of services whatever ran before.
 */
using Burrow.Engine;
using Burrow.Game;

namespace Burrow.Tests.Game.Core;

public class AllServicesTests
{
    [Fact]
    public void AServiceNeverRegisteredIsNull()
    {
        _ = new Runtime();
        Assert.Null(AllServices.Container.Single<INeverRegistered>());
    }

    [Fact]
    public void EachRunHasItsOwnRegistrations()
    {
        var first = new Runtime();
        var firstClock = new Clock();
        AllServices.Container.RegisterSingle<IClockService>(firstClock);
        var second = new Runtime();
        Assert.Null(AllServices.Container.Single<IClockService>());
        AllServices.Container.RegisterSingle<IClockService>(new Clock());
        // Going back to the first runtime brings its clock back, so registrations are kept while
        // another runtime is current, not cleared.
        first.MakeCurrent();
        Assert.Same(firstClock, AllServices.Container.Single<IClockService>());
        second.MakeCurrent();
        Assert.NotSame(firstClock, AllServices.Container.Single<IClockService>());
    }

    [Fact]
    public void RegisteringAgainReplacesTheServiceForEveryReader()
    {
        _ = new Runtime();
        var first = new Clock();
        var second = new Clock();
        AllServices.Container.RegisterSingle<IClockService>(first);
        // A separately created container sees the same services in both directions, so the
        // instance holds no registrations of its own.
        var otherReference = new AllServices();
        Assert.Same(first, otherReference.Single<IClockService>());
        otherReference.RegisterSingle<IClockService>(second);
        Assert.Same(second, AllServices.Container.Single<IClockService>());
        Assert.Same(second, otherReference.Single<IClockService>());
    }

    private interface INeverRegistered : IService;

    private interface IClockService : IService;

    private sealed class Clock : IClockService;
}
