namespace Burrow.Tests;

/// <summary>Tests that measure the process (allocation counts) and so run while no other test does.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuietProcess
{
    public const string Name = "Quiet process";
}
