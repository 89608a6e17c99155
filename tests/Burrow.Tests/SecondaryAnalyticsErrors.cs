namespace Burrow.Tests;

/// <summary>
/// Tests that count the second analytics back end's failed check in the process-wide log, and tests whose games fail
/// that check on purpose: run one after the other, so that one's line is never counted by the other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SecondaryAnalyticsErrors
{
    public const string Name = "Secondary analytics errors";
}
