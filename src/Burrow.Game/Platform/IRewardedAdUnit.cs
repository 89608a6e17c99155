namespace Burrow.Game.Platform;

/// <summary>
/// A rewarded-advertisement unit of the mediation service. Every callback arrives on the main thread, in the frame
/// loop, never from inside <see cref="Load"/> or <see cref="Show"/>.
/// </summary>
public interface IRewardedAdUnit
{
    /// <summary>True while an advertisement is loaded and can be presented.</summary>
    bool IsReady { get; }

    /// <summary>Asks for an advertisement; does nothing while one is loading or ready.</summary>
    void Load();

    /// <summary>Presents the loaded advertisement; without one it fails to show.</summary>
    void Show();

    event Action<string>? LoadFailed;

    event Action<string>? ShowFailed;

    event Action? Shown;

    event Action? Closed;

    event Action<AdImpression>? ImpressionReceived;
}
