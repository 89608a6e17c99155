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
        var skin = Skin.Read(files);
        CheckSection(file, nameof(TopBar), layout.TopBar, skin);
        CheckSection(file, nameof(MergeMenu), layout.MergeMenu, skin);
        CheckSection(file, nameof(Overlays), layout.Overlays, skin);
        Require(float.IsFinite(layout.MergeMenu.ProgressFillInset) && layout.MergeMenu.ProgressFillInset >= 0f, file, "MergeMenu.ProgressFillInset", "must be a number of at least 0");
        Require(float.IsFinite(layout.MergeMenu.DropArrowTurn), file, "MergeMenu.DropArrowTurn", "must be a number of degrees");
        Require(layout.MergeMenu.TrashShakeAngle >= 0, file, "MergeMenu.TrashShakeAngle", "must not be negative");
        Require(layout.Overlays.FlyingCoinCount > 0, file, "Overlays.FlyingCoinCount", "must be at least 1");
        Require(layout.Overlays.FlyingCoinCount <= 100, file, "Overlays.FlyingCoinCount", "must be at most 100");
        return layout;
    }

    private static void Require(bool condition, string file, string entry, string problem)
    {
        if (!condition)
        {
            throw new ContentException(file, entry, problem);
        }
    }

    // A section's elements are checked by its fields, so a new element cannot go unchecked; its plain numbers are
    // checked one by one above.
    private static void CheckSection(string file, string section, object? looks, Skin skin)
    {
        if (looks is null)
        {
            throw new ContentException(file, section, "is null");
        }

        foreach (var field in looks.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var entry = section + "." + field.Name;
            if (field.FieldType.IsValueType)
            {
                continue;
            }

            if (field.GetValue(looks) is not UiPlacement look)
            {
                throw new ContentException(file, entry, "is null");
            }

            look.Check(file, entry);
            (look as UiLook)?.Resolve(skin, file, entry);
            if (look is UiLook element)
            {
                Require(!field.IsDefined(typeof(TextElementAttribute)) || element.FontSize > 0f, file, entry + ".FontSize", "must be above 0: the element shows words");
                Require(!field.IsDefined(typeof(RoundedElementAttribute)) || element.Style is not null || element.Corner > 0, file, entry + ".Corner", "must be above 0: the element is a rounded panel");
            }
        }
    }
}
