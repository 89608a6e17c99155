using Burrow.Game.Core;

namespace Burrow.Tests.Game.Core;

public class AllServicesTests
{
    [Fact]
    public void AServiceNeverRegisteredIsNull()
    {
        Assert.Null(AllServices.Container.Single<INeverRegistered>());
    }

    [Fact]
    public void RegisteringAgainReplacesTheServiceForEveryReader()
    {
        var first = new Clock();
        var second = new Clock();
        AllServices.Container.RegisterSingle<IClockService>(first);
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
