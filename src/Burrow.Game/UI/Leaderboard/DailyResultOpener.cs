using Burrow.Engine.Objects;
using Burrow.Game.DailyDig;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>Opens the leaderboard panel as the daily dig's result screen once the dig has its verdict (time then stands still).</summary>
public class DailyResultOpener : Behaviour
{
    private LeaderbordButton? _button;
    private bool _opened;

    internal void Author(LeaderbordButton button) => _button = button;

    protected override void Update()
    {
        if (!_opened && DailyDigLink.Of(Runtime).Outcome is not null && _button is not null)
        {
            _opened = true;
            _button.Open();
        }
    }
}
