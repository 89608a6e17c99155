using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>One player's entry of the leaderboard, as authored: name, coins, rank and the rank's icon.</summary>
public class Challenger : Behaviour
{
    private string _name = string.Empty;
    private int _coinCount;
    private Sprite? _rankIcon;
    private int _rank;

    public string Name => _name;

    public int CoinCount => _coinCount;

    public Sprite? RankIcon => _rankIcon;

    public int Rank => _rank;

    internal void Author(string name, int coinCount, Sprite? rankIcon, int rank)
    {
        _name = name;
        _coinCount = coinCount;
        _rankIcon = rankIcon;
        _rank = rank;
    }
}
