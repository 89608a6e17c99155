using System.Reflection;

namespace Burrow.Game.StaticData;

/// <summary>Where the merge screen's interface sits and how it looks, section by section.</summary>
public class MergeScreenLayout
{
    public const string DataPath = "UI/MergeScreenLayout";

    /// <summary>The level, the coins panel, the goal badge and the music switch along the top.</summary>
    public required TopBarLayout TopBar;

    /// <summary>The tray, the shovel progress bar, the buy and drop buttons and the sell area along the bottom.</summary>
    public required MergeMenuLayout MergeMenu;

    /// <summary>The coin flights over every screen and the run's speed switch.</summary>
    public required OverlayLayout Overlays;

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static MergeScreenLayout Read(ContentFiles files)
    {
        var layout = files.Read<MergeScreenLayout>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        CheckSection(file, nameof(TopBar), layout.TopBar);
        CheckSection(file, nameof(MergeMenu), layout.MergeMenu);
        CheckSection(file, nameof(Overlays), layout.Overlays);
        return layout;
    }

    // Every section is a record of elements only: checking them by their fields keeps a new element from going unchecked.
    private static void CheckSection(string file, string section, object? looks)
    {
        if (looks is null)
        {
            throw new ContentException(file, section, "is null");
        }

        foreach (var field in looks.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var entry = section + "." + field.Name;
            if (field.GetValue(looks) is not UiPlacement look)
            {
                throw new ContentException(file, entry, "is null");
            }

            look.Check(file, entry);
        }
    }
}
