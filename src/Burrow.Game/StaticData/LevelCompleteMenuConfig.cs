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
        for (var i = 0; i < config.Zones.Length; i++)
        {
            var zone = config.Zones[i];
            var entry = "Zones[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            Require(zone is not null, file, entry, "is null");
            Require(zone!.Value >= 0, file, entry + ".Value", "needs a multiplier of at least 0");
            // The level's reward times the multiplier is added to the coins without a ceiling.
            Require(zone.Value <= 100, file, entry + ".Value", "needs a multiplier of at most 100");
            Require(zone.Width > 0f, file, entry + ".Width", "needs a width above 0");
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

    private static void Require(bool condition, string file, string entry, string problem)
    {
        if (!condition)
        {
            throw new ContentException(file, entry, problem);
        }
    }
}
