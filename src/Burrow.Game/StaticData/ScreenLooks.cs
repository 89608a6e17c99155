namespace Burrow.Game.StaticData;

/// <summary>Colours and timings of the goal preview, the tutorial hand and the reward screens.</summary>
public class ScreenLooks
{
    public const string DataPath = "UI/ScreenLooks";

    public string Shade = "#0B1320B3";

    public string Panel = "#FFF6E3";

    public string PanelRim = "#E0A526";

    public string Title = "#1E2A38";

    public string Accent = "#E0A526";

    /// <summary>Colour of the chest on the goal preview's badge.</summary>
    public string ChestIcon = "#A8602A";

    /// <summary>Colours of the piggy bank: its body, its ear, legs and snout, its eye and nostrils, the coin.</summary>
    public string PiggyBody = "#F6A5BE";

    public string PiggyShade = "#E07B9B";

    public string PiggyDark = "#5A2E3A";

    public string PiggyCoin = "#FFC93C";

    public string RewardButton = "#3FAE49";

    public string BackButton = "#5B6B80";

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
}
