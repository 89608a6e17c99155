using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>One row of the leaderboard's list: rank, name, coins and the rank's icon of a <see cref="Challenger"/>.</summary>
public class ChallengerView : Behaviour
{
    private Label? _name;
    private Label? _coins;
    private Image? _image;
    private Label? _rank;
    private Challenger? _challenger;
    private GameObject? _mine;

    public Challenger? Challenger => _challenger;

    /// <summary>
    /// The values are copied once, so a later change to the entry shows only after another Render.
    /// A null RankIcon is assigned too, which keeps a reused row from showing the previous icon.
    /// </summary>
    public void Render(Challenger challenger)
    {
        _challenger = challenger;
        if (_rank is not null)
        {
            _rank.Text = challenger.Rank.ToString(CultureInfo.InvariantCulture);
        }

        SetName(challenger.Name);
        SetScore(challenger.CoinCount);
        if (_image is not null)
        {
            _image.Sprite = challenger.RankIcon;
        }
    }

    public void SetName(string name)
    {
        if (_name is not null)
        {
            _name.Text = name;
        }
    }

    public void SetScore(int score)
    {
        if (_coins is not null)
        {
            _coins.Text = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Marks the row as the player's own or not, and shows the rank's icon only when it has one, tinted
    /// <paramref name="iconColour"/> (the icons of the first three ranks are one shape in three colours).
    /// </summary>
    internal void Mark(bool mine, Color iconColour)
    {
        _mine?.SetActive(mine);
        if (_image is not null)
        {
            _image.Color = iconColour;
            _image.GameObject.SetActive(_image.Sprite is not null);
        }
    }

    internal void Author(Label name, Label coins, Image image, Label rank, GameObject mine)
    {
        _mine = mine;
        _name = name;
        _coins = coins;
        _image = image;
        _rank = rank;
    }
}
