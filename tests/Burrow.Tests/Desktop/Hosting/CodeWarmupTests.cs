using Burrow.Hosting;

namespace Burrow.Tests.Desktop.Hosting;

/// <summary>The window's compilation of the game's code ahead of its first use.</summary>
public sealed class CodeWarmupTests
{
    // The warm-up runs on a background thread: a member it cannot reflect over would end the whole game there.
    [Fact]
    public void TheWarmUpGoesThroughEveryTypeAndEveryGenericInstantiationTheGameNamesWithoutAFault()
    {
        var fault = Record.Exception(CodeWarmup.CompileAll);

        Assert.Null(fault);
    }
}
