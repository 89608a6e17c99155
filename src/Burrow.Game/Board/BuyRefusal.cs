namespace Burrow.Game.Board;

/// <summary>Why a tap on the buy button bought nothing.</summary>
public enum BuyRefusal
{
    TooFewCoins,
    BoardFull,
}
