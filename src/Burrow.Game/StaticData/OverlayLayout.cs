namespace Burrow.Game.StaticData;

/// <summary>What sits over the merge screen's menus: the coins that fly to the counter with their "+N", and the run's speed switch.</summary>
public class OverlayLayout
{
    /// <summary>One of the coins that fly from where they were earned to the counter (placed at its start by the flight).</summary>
    public required UiLook FlyingCoin;

    /// <summary>How many coins fly to the counter at once.</summary>
    public required int FlyingCoinCount;

    /// <summary>How many coins shower into the counter when a won level pays its reward.</summary>
    public required int ShowerCoinCount;

    /// <summary>Seconds from the first coin of the shower leaving to the counter showing the new amount.</summary>
    public required float ShowerSeconds;

    /// <summary>Seconds between two coins of the shower leaving.</summary>
    public required float ShowerStagger;

    /// <summary>The "+N" of the coins earned.</summary>
    [TextElement]
    public required UiLook Earned;

    /// <summary>The speed switch, on its own canvas under the top bar, clear of the board.</summary>
    public required UiLook Speed;

    [TextElement]
    public required UiLook SpeedLabel;
}
