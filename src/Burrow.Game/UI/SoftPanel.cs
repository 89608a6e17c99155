using Burrow.Engine.Objects;

namespace Burrow.Game.UI;

/// <summary>The coin counter of the play menu.</summary>
public class SoftPanel : Behaviour
{
    private MoneyView? _softText;

    public void SetSoftText(int value) => _softText?.SetText(value);

    internal void Bind(MoneyView softText) => _softText = softText;
}
