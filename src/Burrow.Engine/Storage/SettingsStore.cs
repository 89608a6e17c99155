namespace Burrow.Engine.Storage;

/// <summary>
/// The store that services use when they are not handed one. The desktop program sets a <see cref="FileSettingsStore"/>
/// at start-up; until then (headless runs, tests) it is an in-memory store.
/// </summary>
public static class SettingsStore
{
    public static ISettingsStore Current { get; set; } = new MemorySettingsStore();
}
