using Burrow.Engine.UI;
using Burrow.Game.StaticData;

namespace Burrow.Game.Settings;

/// <summary>
/// Checks the settings' table before the game runs on it: every element, and that the gear, which stands beside the
/// music button under the top bar, ends above the board's upper edge as the top bar's buttons do.
/// </summary>
public static class SettingsCheck
{
    public static void Run(ContentFiles files)
    {
        var gear = SettingsLook.Read(files).Gear.Button;
        var top = MergeScreenLayout.Read(files).Board.TopEdge;
        var lower = ((1f - gear.AnchorPoint.Y) * CanvasScaler.DefaultReferenceResolution.Y) - gear.Offset.Y + (gear.Extent.Y * 0.5f);
        ContentCheck.Require(lower <= top, ContentFiles.FileName(SettingsLook.DataPath), "Gear.Button", $"reaches {lower:0} canvas units down, over the board, whose upper edge is at {top:0} (Board.TopEdge of UI/MergeScreenLayout.json)");
    }
}
