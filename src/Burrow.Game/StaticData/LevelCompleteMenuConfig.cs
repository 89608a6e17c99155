using System.Globalization;

namespace Burrow.Game.StaticData;

/// <summary>The level-complete menu as designers tune it: its timings, the multiplier bar's zones and its cursor.</summary>
public class LevelCompleteMenuConfig
{
    public const string DataPath = "UI/LevelCompleteMenu";

    /// <summary>The skin styles of the menu's panels and buttons.</summary>
    public required LevelCompleteStyles Styles;

    /// <summary>The skin the styles were checked against when the file was read.</summary>
    public Skin Skin { get; private set; } = null!;

    public float AppearDelay = 1f;

    public float AppearDuration = 0.5f;

    /// <summary>Half the cursor's travel along the bar, in reference pixels.</summary>
    public float CursorXPosition = 390f;

    /// <summary>Length of the sweep in the cursor's parameter space (1: end to end and back in 2 / speed seconds).</summary>
    public float CursorLenght = 1f;

    public float CursorMoveSpeed = 1f;

    /// <summary>Width of the cursor's needle, which is what enters and leaves zones.</summary>
    public float CursorWidth = 14f;

    public MultiplierZoneConfig[] Zones = [];

    /// <summary>Where the menu's parts sit and the colours of those drawn in no style.</summary>
    public required LevelCompleteLayout Layout;

    /// <summary>The file's record, checked: at least one zone, positive widths and timings, multipliers of at least 0.</summary>
    public static LevelCompleteMenuConfig Read(ContentFiles files)
    {
        var config = files.Read<LevelCompleteMenuConfig>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        config.Skin = Skin.Read(files);
        config.Skin.CheckNames(config.Styles, file, nameof(Styles));
        Require(config.Zones is { Length: > 0 }, file, nameof(Zones), "needs at least one zone");
        Require(config.AppearDelay >= 0f, file, nameof(AppearDelay), "timings must be at least 0");
        Require(config.AppearDuration >= 0f, file, nameof(AppearDuration), "timings must be at least 0");
        Require(config.CursorLenght > 0f, file, nameof(CursorLenght), "the sweep needs a length above 0");
        Require(config.CursorMoveSpeed >= 0f, file, nameof(CursorMoveSpeed), "the sweep needs a speed of at least 0");
        Require(config.CursorXPosition > 0f, file, nameof(CursorXPosition), "the cursor needs a travel above 0");
        Require(config.CursorWidth > 0f, file, nameof(CursorWidth), "the cursor needs a width above 0");
        CheckLayout(file, config.Layout, config.Skin);
        for (var i = 0; i < config.Zones.Length; i++)
        {
            var zone = config.Zones[i];
            var entry = "Zones[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            Require(zone is not null, file, entry, "is null");
            Require(zone!.Value >= 0, file, entry + ".Value", "needs a multiplier of at least 0");
            // The level's reward times the multiplier is added to the coins without a ceiling.
            Require(zone.Value <= 100, file, entry + ".Value", "needs a multiplier of at most 100");
            Require(zone.Width > 0f, file, entry + ".Width", "needs a width above 0");
            Require(zone.Width > config.Layout.Bar.ValueInset, file, entry + ".Width", "must be wider than its figure's inset (Layout.Bar.ValueInset)");
            try
            {
                Engine.Rendering.Color.FromHex(zone.Color ?? string.Empty);
            }
            catch (FormatException e)
            {
                throw new ContentException(file, entry + ".Color", e.Message);
            }
        }

        return config;
    }

    private static void CheckLayout(string file, LevelCompleteLayout? layout, Skin skin)
    {
        UiLayoutCheck.Section(file, nameof(Layout), layout, skin);
        const string bar = nameof(Layout) + "." + nameof(LevelCompleteLayout.Bar) + ".";
        ContentCheck.RequireColour(file, nameof(Layout) + "." + nameof(LevelCompleteLayout.Backdrop), layout!.Backdrop);
        UiLayoutCheck.AtLeast(layout.RewardSpacing, 0f, file, nameof(Layout) + "." + nameof(LevelCompleteLayout.RewardSpacing));
        var looks = layout.Bar;
        Require(looks.At is { Length: 2 } && float.IsFinite(looks.At[0]) && float.IsFinite(looks.At[1]), file, bar + nameof(looks.At), "must be two numbers");
        UiLayoutCheck.AtLeast(looks.Frame, 0f, file, bar + nameof(looks.Frame));
        UiLayoutCheck.Positive(looks.ZoneHeight, file, bar + nameof(looks.ZoneHeight));
        Require(looks.ZoneCorner >= 0, file, bar + nameof(looks.ZoneCorner), "must not be negative");
        Require(looks.ZoneCorner is > 0 and <= 256, file, bar + nameof(looks.ZoneCorner), $"{looks.ZoneCorner}: a zone is a rounded panel, its corner radius 1 to 256");
        UiLayoutCheck.AtLeast(looks.ValueInset, 0f, file, bar + nameof(looks.ValueInset));
        UiLayoutCheck.Positive(looks.ValueHeight, file, bar + nameof(looks.ValueHeight));
        UiLayoutCheck.Positive(looks.ValueFontSize, file, bar + nameof(looks.ValueFontSize));
        ContentCheck.RequireColour(file, bar + nameof(looks.ValueColour), looks.ValueColour);
        UiLayoutCheck.AtLeast(looks.NeedleOverhang, 0f, file, bar + nameof(looks.NeedleOverhang));
        UiLayoutCheck.AtLeast(looks.StemOverhang, 0f, file, bar + nameof(looks.StemOverhang));
        Require(looks.StemCorner >= 0, file, bar + nameof(looks.StemCorner), "must not be negative");
        Require(looks.StemCorner is > 0 and <= 256, file, bar + nameof(looks.StemCorner), $"{looks.StemCorner}: the stem is a rounded panel, its corner radius 1 to 256");
        ContentCheck.RequireColour(file, bar + nameof(looks.Stem), looks.Stem);
        Require(float.IsFinite(looks.TipTurn), file, bar + nameof(looks.TipTurn), "must be a number of degrees");
    }

    private static void Require(bool condition, string file, string entry, string problem)
    {
        if (!condition)
        {
            throw new ContentException(file, entry, problem);
        }
    }
}
