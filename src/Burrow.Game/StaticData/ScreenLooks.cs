namespace Burrow.Game.StaticData;

/// <summary>Colours and timings of the reward screens, the reward tokens' look, and where the merge screen's offers sit and how they look.</summary>
public class ScreenLooks
{
    public const string DataPath = "UI/ScreenLooks";

    /// <summary>The file's record, checked where a value would make an offer do nothing or run backwards.</summary>
    public static ScreenLooks Read(ContentFiles files)
    {
        var looks = files.Read<ScreenLooks>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        if (!(looks.BoostAdditionalTime > 0f) || float.IsInfinity(looks.BoostAdditionalTime))
        {
            throw new ContentException(file, nameof(BoostAdditionalTime), "must be a number of seconds above 0");
        }

        if (!(looks.BoostAccrualRate >= 1f) || float.IsInfinity(looks.BoostAccrualRate))
        {
            throw new ContentException(file, nameof(BoostAccrualRate), "must be a number of at least 1");
        }

        try
        {
            Engine.Rendering.Color.FromHex(looks.BoostedCountdown ?? string.Empty);
        }
        catch (FormatException e)
        {
            throw new ContentException(file, nameof(BoostedCountdown), e.Message);
        }

        string[] colours = [looks.Shade, looks.Accent, looks.PiggyBody, looks.PiggyShade, looks.PiggyDark, looks.PiggyCoin, looks.AdvertisementMark];
        string[] colourNames = [nameof(Shade), nameof(Accent), nameof(PiggyBody), nameof(PiggyShade), nameof(PiggyDark), nameof(PiggyCoin), nameof(AdvertisementMark)];
        for (var i = 0; i < colours.Length; i++)
        {
            ContentCheck.RequireColour(file, colourNames[i], colours[i]);
        }

        ContentCheck.Require(looks.RewardAppearDuration is > 0f and <= 60f, file, nameof(RewardAppearDuration), $"{looks.RewardAppearDuration}: must be above 0 and at most 60 seconds");

        looks.Skin = Skin.Read(files);
        looks.Skin.CheckNames(looks.Styles, file, nameof(Styles));
        looks.SkipButton.Check(file, nameof(SkipButton));
        looks.BoostButton.Check(file, nameof(BoostButton));
        looks.AdvBox.Check(file, nameof(AdvBox));
        UiLayoutCheck.Section(file, nameof(RewardToken), looks.RewardToken, looks.Skin);
        ContentCheck.Require(looks.RewardToken.Size is { Length: 2 } && looks.RewardToken.Size[0] > 0f && looks.RewardToken.Size[1] > 0f && float.IsFinite(looks.RewardToken.Size[0]) && float.IsFinite(looks.RewardToken.Size[1]), file, "RewardToken.Size", "must be two numbers above 0");
        ContentCheck.Require(looks.Piggy is not null, file, nameof(Piggy), "is null");
        looks.Piggy!.Check(file, nameof(Piggy));
        UiLayoutCheck.Section(file, nameof(AdvBoxFace), looks.AdvBoxFace, looks.Skin);
        UiLayoutCheck.Positive(looks.AdvBoxFace.DesignSize, file, "AdvBoxFace.DesignSize");
        UiLayoutCheck.Positive(looks.AdvBoxFace.ButtonSize, file, "AdvBoxFace.ButtonSize");
        UiLayoutCheck.Positive(looks.AdvBoxFace.IconSize, file, "AdvBoxFace.IconSize");
        UiLayoutCheck.Section(file, nameof(Offer), looks.Offer, looks.Skin);
        UiLayoutCheck.Positive(looks.Offer.MarkSize, file, "Offer.MarkSize");
        UiLayoutCheck.AtLeast(looks.Offer.MarkLeft, 0f, file, "Offer.MarkLeft");
        UiLayoutCheck.AtLeast(looks.Offer.TextGap, 0f, file, "Offer.TextGap");
        UiLayoutCheck.AtLeast(looks.Offer.TextRight, 0f, file, "Offer.TextRight");
        UiLayoutCheck.Positive(looks.Offer.TextHeight, file, "Offer.TextHeight");
        UiLayoutCheck.Positive(looks.Offer.FontSize, file, "Offer.FontSize");
        CheckOfferFits(file, nameof(SkipButton), looks.SkipButton, looks.Offer);
        CheckOfferFits(file, nameof(BoostButton), looks.BoostButton, looks.Offer);
        looks.RewardFlight.Check(file, nameof(RewardFlight));
        return looks;
    }

    // The words need a width of their own once the mark and the margins, which grow with the height, are taken.
    private static void CheckOfferFits(string file, string entry, ScreenPlacement place, OfferLook offer)
    {
        var height = place.Extent.Y;
        var taken = height * (offer.MarkLeft + offer.MarkSize + offer.TextGap + offer.TextRight);
        ContentCheck.Require(place.Extent.X > taken, file, entry + ".Size", $"is too narrow for its mark and words: at this height they need more than {taken} across");
    }

    /// <summary>The skin styles of the screens' panels and buttons.</summary>
    public required ScreenStyles Styles;

    /// <summary>The skin the styles were checked against when the file was read.</summary>
    public Skin Skin { get; private set; } = null!;

    public string Shade = "#0B1320B3";

    /// <summary>A won level's chest rewards on their way to the board.</summary>
    public RewardFlightLook RewardFlight = new();

    public string Accent = "#E0A526";

    /// <summary>Colours of the piggy bank: its body, its ear, legs and snout, its eye and nostrils, the coin.</summary>
    public string PiggyBody = "#F6A5BE";

    public string PiggyShade = "#E07B9B";

    public string PiggyDark = "#5A2E3A";

    public string PiggyCoin = "#FFC93C";

    public required PiggyLook Piggy;

    public string AdvertisementMark = "#FFFFFF";

    public float RewardAppearDuration = 0.05f;

    /// <summary>Seconds one advertisement adds to the boost countdown.</summary>
    public float BoostAdditionalTime = 60f;

    /// <summary>While the boost counts down, the piggy bank fills this many times as fast (1: the boost does nothing).</summary>
    public float BoostAccrualRate = 60f;

    /// <summary>The piggy bank's countdown while the boost runs.</summary>
    public string BoostedCountdown = "#7CFC9A";

    /// <summary>The advertisement offers on the merge screen, in the band between the board and the shaft.</summary>
    public ScreenPlacement SkipButton = new();

    public ScreenPlacement BoostButton = new();

    /// <summary>The advertised gift's button with its countdown ring.</summary>
    public ScreenPlacement AdvBox = new();

    public required AdvBoxLook AdvBoxFace;

    /// <summary>The play mark and words of the skip and boost offers.</summary>
    public required OfferLook Offer;

    /// <summary>One reward in the reward lists of the screens and of the gift's box.</summary>
    public required RewardTokenLook RewardToken;
}
