using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>The level number at the top of the level-complete and shovel-reward screens.</summary>
public class Header : Behaviour
{
    private Label? _levelNumberText;

    public void SetLevelNumberText(int value)
    {
        if (_levelNumberText is not null)
        {
            _levelNumberText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    internal void Bind(Label levelNumberText) => _levelNumberText = levelNumberText;
}
