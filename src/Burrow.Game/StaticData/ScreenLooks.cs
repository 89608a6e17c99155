namespace Burrow.Game.StaticData;

/// <summary>Colours and timings of the goal preview, the tutorial hand and the reward screens, and where the merge screen's offers sit.</summary>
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

        string[] colours = [looks.Shade, looks.Title, looks.Accent, looks.ChestIcon, looks.PiggyBody, looks.PiggyShade, looks.PiggyDark, looks.PiggyCoin, looks.AdvertisementMark, looks.Hand, looks.HandRim];
        string[] colourNames = [nameof(Shade), nameof(Title), nameof(Accent), nameof(ChestIcon), nameof(PiggyBody), nameof(PiggyShade), nameof(PiggyDark), nameof(PiggyCoin), nameof(AdvertisementMark), nameof(Hand), nameof(HandRim)];
        for (var i = 0; i < colours.Length; i++)
        {
            ContentCheck.RequireColour(file, colourNames[i], colours[i]);
        }

        float[] durations = [looks.GoalAppearDuration, looks.GoalDisappearDuration, looks.GoalHideDuration, looks.HandDragDuration, looks.RewardAppearDuration];
        string[] durationNames = [nameof(GoalAppearDuration), nameof(GoalDisappearDuration), nameof(GoalHideDuration), nameof(HandDragDuration), nameof(RewardAppearDuration)];
        for (var i = 0; i < durations.Length; i++)
        {
            ContentCheck.Require(durations[i] is > 0f and <= 60f, file, durationNames[i], $"{durations[i]}: must be above 0 and at most 60 seconds");
        }

        looks.Skin = Skin.Read(files);
        looks.Skin.CheckNames(looks.Styles, file, nameof(Styles));
        looks.SkipButton.Check(file, nameof(SkipButton));
        looks.BoostButton.Check(file, nameof(BoostButton));
        looks.AdvBox.Check(file, nameof(AdvBox));
        looks.PiggyBank.Check(file, nameof(PiggyBank));
        looks.TutorialHint.Check(file, nameof(TutorialHint));
        looks.RewardFlight.Check(file, nameof(RewardFlight));
        looks.TutorialHintCard = looks.Skin.Style(looks.TutorialHintStyle, file, nameof(TutorialHintStyle));
        if (!(looks.TutorialHintFontSize > 0f) || float.IsInfinity(looks.TutorialHintFontSize))
        {
            throw new ContentException(file, nameof(TutorialHintFontSize), "must be a letter height above 0");
        }

        return looks;
    }

    /// <summary>The skin styles of the screens' panels and buttons.</summary>
    public required ScreenStyles Styles;

    /// <summary>The skin the styles were checked against when the file was read.</summary>
    public Skin Skin { get; private set; } = null!;

    public string Shade = "#0B1320B3";

    /// <summary>The card of the tutorial's words, over the foot of the shaft between the board and the merge menu.</summary>
    public ScreenPlacement TutorialHint = new() { Anchor = [0.5f, 0f], At = [0f, 640f], Size = [960f, 190f] };

    /// <summary>The skin style of <see cref="TutorialHint"/>'s card and words.</summary>
    public string TutorialHintStyle = "DarkCard";

    public float TutorialHintFontSize = 54f;

    /// <summary>A won level's chest rewards on their way to the board.</summary>
    public RewardFlightLook RewardFlight = new();

    /// <summary>The style of <see cref="TutorialHintStyle"/>, found in the skin when the file was read.</summary>
    public SkinStyle TutorialHintCard { get; private set; } = null!;

    public string Title = "#1E2A38";

    public string Accent = "#E0A526";

    /// <summary>Colour of the chest on the goal preview's badge.</summary>
    public string ChestIcon = "#A8602A";

    /// <summary>Colours of the piggy bank: its body, its ear, legs and snout, its eye and nostrils, the coin.</summary>
    public string PiggyBody = "#F6A5BE";

    public string PiggyShade = "#E07B9B";

    public string PiggyDark = "#5A2E3A";

    public string PiggyCoin = "#FFC93C";

    public string AdvertisementMark = "#FFFFFF";

    public string Hand = "#FFE0BD";

    public string HandRim = "#7A4E2D";

    public float GoalAppearDuration = 1f;

    public float GoalDisappearDuration = 1f;

    public float GoalHideDuration = 0.4f;

    public float HandDragDuration = 1f;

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

    /// <summary>The piggy bank's button under the top bar, at the left.</summary>
    public ScreenPlacement PiggyBank = new();
}
