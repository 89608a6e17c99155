namespace Burrow.Game.StaticData;

/// <summary>A level's sky: a vertical gradient between two colours ("#RRGGBB").</summary>
public class SkyboxConfig
{
    public string TopColor = "#6EC6F5";

    public string BottomColor = "#E3F6FF";
}
