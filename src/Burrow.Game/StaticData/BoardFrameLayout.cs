namespace Burrow.Game.StaticData;

/// <summary>
/// How the merge screen frames a board of any number of rows, in canvas units of the 1080x1920 portrait canvas
/// measured from its top: where the board's upper edge goes, and how low the shaft's top may come.
/// </summary>
public class BoardFrameLayout
{
    /// <summary>The board's upper edge (half a cell above its top row's middle), under the top bar and the buttons
    /// below it (the piggy bank, the leaderboard, the music and the speed switch).</summary>
    public float TopEdge = 422f;

    /// <summary>The lowest the shaft's top may come, so that its first blocks still show above the tray.</summary>
    public float LowestShaftTop = 1380f;
}
