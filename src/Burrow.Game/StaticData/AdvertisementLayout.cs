namespace Burrow.Game.StaticData;

/// <summary>
/// The local network's advertisement over every screen: the backdrop, the card with its banner and title, the house
/// advert's picture and words, the countdown and the close button. The card, banner and close button are drawn in the
/// styles of <see cref="ScreenStyles"/>, the words on the banner in the banner's.
/// </summary>
public class AdvertisementLayout
{
    public const string DataPath = "UI/Advertisement";

    /// <summary>The dimmed backdrop over the whole screen, which takes the pointer.</summary>
    public required string Backdrop;

    public required UiPlacement Card;

    public required UiPlacement Banner;

    public required UiText Title;

    /// <summary>The house advert: its picture (a sky with the sun and a shovel) and its words.</summary>
    [RoundedElement]
    public required UiLook Art;

    public required UiLook Sun;

    public required UiLook Shovel;

    [TextElement]
    public required UiLook Pitch;

    [TextElement]
    public required UiLook Small;

    [TextElement]
    public required UiLook Countdown;

    public required UiPlacement Close;

    public required UiLook Cross;

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static AdvertisementLayout Read(ContentFiles files)
    {
        var layout = files.Read<AdvertisementLayout>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        UiLayoutCheck.Table(file, layout, Skin.Read(files));
        ContentCheck.RequireColour(file, nameof(Backdrop), layout.Backdrop);
        return layout;
    }
}
