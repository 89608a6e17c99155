using System.Reflection;

namespace Burrow.Game.StaticData;

/// <summary>How the game moves between screens: the taps a new screen ignores, and the verdict of a lost dig.</summary>
public class ScreenFlow
{
    public const string DataPath = "UI/ScreenFlow";

    /// <summary>Real seconds between a release and the next press within which the press continues the same burst of taps.</summary>
    public float PressBurstGap = 0.3f;

    /// <summary>Seconds of game time between the verdict of a lost dig and its card, while the shaft stands still.</summary>
    public float VerdictAppearDelay = 0.3f;

    /// <summary>Seconds the card takes to fade in.</summary>
    public float VerdictAppearDuration = 0.25f;

    /// <summary>Real seconds the card stays once the level is put back, unless the player taps it away sooner.</summary>
    public float VerdictStaysFor = 4f;

    public required FailVerdictLayout Verdict;

    /// <summary>The line that no video is available, on the level-complete card over its advertisement button.</summary>
    public required UiLook NoVideoLine;

    /// <summary>The alpha an advertisement offer shows at while no video is ready.</summary>
    public float NoVideoFadedAlpha = 0.4f;

    /// <summary>The file's record, checked, so a bad edit stops the start with its entry's name.</summary>
    public static ScreenFlow Read(ContentFiles files)
    {
        var flow = files.Read<ScreenFlow>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        Seconds(file, nameof(PressBurstGap), flow.PressBurstGap);
        Seconds(file, nameof(VerdictAppearDelay), flow.VerdictAppearDelay);
        Seconds(file, nameof(VerdictAppearDuration), flow.VerdictAppearDuration);
        Seconds(file, nameof(VerdictStaysFor), flow.VerdictStaysFor);
        ContentCheck.Require(flow.VerdictStaysFor > 0f, file, nameof(VerdictStaysFor), "must be above 0, or the card would close before it is read");
        ContentCheck.Require(flow.Verdict is not null, file, nameof(Verdict), "is missing");
        ContentCheck.Require(flow.NoVideoFadedAlpha is >= 0f and <= 1f, file, nameof(NoVideoFadedAlpha), "must be an alpha from 0 to 1");
        ContentCheck.Require(flow.NoVideoLine is not null, file, nameof(NoVideoLine), "is missing");
        var skin = Skin.Read(files);
        foreach (var field in typeof(FailVerdictLayout).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var entry = nameof(Verdict) + "." + field.Name;
            if (field.GetValue(flow.Verdict) is not UiLook look)
            {
                throw new ContentException(file, entry, "is missing");
            }

            look.Check(file, entry);
            ContentCheck.Require(!field.IsDefined(typeof(TextElementAttribute)) || look.FontSize > 0f, file, entry + ".FontSize", "must be above 0: the element shows words");
            look.Resolve(skin, file, entry);
        }

        flow.NoVideoLine!.Check(file, nameof(NoVideoLine));
        ContentCheck.Require(flow.NoVideoLine.FontSize > 0f, file, nameof(NoVideoLine) + ".FontSize", "must be above 0: the line shows words");
        flow.NoVideoLine.Resolve(skin, file, nameof(NoVideoLine));
        return flow;
    }

    private static void Seconds(string file, string entry, float value) =>
        ContentCheck.Require(value >= 0f && float.IsFinite(value), file, entry, "must be a number of seconds of at least 0");
}
