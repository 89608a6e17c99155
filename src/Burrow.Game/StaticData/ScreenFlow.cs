namespace Burrow.Game.StaticData;

/// <summary>How the game moves between screens: the taps a new screen ignores, and the verdict of a lost dig.</summary>
public class ScreenFlow
{
    public const string DataPath = "UI/ScreenFlow";

    /// <summary>Real seconds between a release and the next press within which the press continues the same burst of taps.</summary>
    public float PressBurstGap = 0.3f;

    /// <summary>The file's record, checked, so a bad edit stops the start with its entry's name.</summary>
    public static ScreenFlow Read(ContentFiles files)
    {
        var flow = files.Read<ScreenFlow>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        ContentCheck.Require(flow.PressBurstGap >= 0f && float.IsFinite(flow.PressBurstGap), file, nameof(PressBurstGap), "must be a number of seconds of at least 0");
        return flow;
    }
}
