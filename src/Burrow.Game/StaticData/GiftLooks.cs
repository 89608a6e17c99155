namespace Burrow.Game.StaticData;

/// <summary>The looks of the gifts: the random gift and the ad gift on the board, the gift box in the shaft.</summary>
public class GiftLooks
{
    public const string DataPath = "StaticData/CellContentData/GiftLooks";

    public GiftLook RandomGift = new();

    public GiftLook AdvGift = new();

    public GiftLook GiftBox = new();
}
