namespace Burrow.Game.StaticData;

/// <summary>How one kind of gift looks and behaves on the board or in the shaft.</summary>
public class GiftLook
{
    public string BoxColor = "#E8505B";

    public string RibbonColor = "#FFD166";

    /// <summary>Seconds of the appear (and, for the ad gift, disappear) animation.</summary>
    public float AppearDuration = 0.2f;

    /// <summary>Random gift: the number of possible shovel levels.</summary>
    public int ShovelsIdRange = 3;

    /// <summary>Random gift: how far below the best level the range starts.</summary>
    public int ShovelsDegradeOffset = 5;

    /// <summary>Ad gift: seconds the offer lasts once its content is set.</summary>
    public float AdvDuration = 8f;
}
