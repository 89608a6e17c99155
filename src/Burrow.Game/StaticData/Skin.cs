using System.Reflection;

namespace Burrow.Game.StaticData;

/// <summary>
/// The interface's one skin: every panel and button is drawn in one of these named styles, and the screens' tables
/// name the style of each element instead of carrying colours and corners of their own.
/// </summary>
public class Skin
{
    public const string DataPath = "UI/Skin";

    public static readonly string File = ContentFiles.FileName(DataPath);

    public required Dictionary<string, SkinStyle> Styles;

    /// <summary>The file's record with every style checked, so a bad edit stops the start with its entry's name.</summary>
    public static Skin Read(ContentFiles files)
    {
        var skin = files.Read<Skin>(DataPath);
        ContentCheck.Require(skin.Styles is { Count: > 0 }, File, nameof(Styles), "needs at least one style");
        foreach (var (name, style) in skin.Styles)
        {
            var entry = nameof(Styles) + "." + name;
            ContentCheck.Require(style is not null, File, entry, "is null");
            style!.Check(File, entry);
        }

        return skin;
    }

    /// <summary>A style by a name the reading of a table already checked.</summary>
    public SkinStyle this[string name] => Styles[name];

    /// <summary>The style called <paramref name="name"/>; a name the skin lacks stops with the entry that named it.</summary>
    public SkinStyle Style(string? name, string file, string entry)
    {
        ContentCheck.Require(!string.IsNullOrEmpty(name), file, entry, "names no style");
        ContentCheck.Require(Styles.ContainsKey(name!), file, entry, $"no style '{name}' in {File} (it has {string.Join(", ", Styles.Keys)})");
        return Styles[name!];
    }

    /// <summary>Checks that every text field of a table's style section names a style of the skin.</summary>
    public void CheckNames(object? names, string file, string section)
    {
        ContentCheck.Require(names is not null, file, section, "is null");
        foreach (var field in names!.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(string))
            {
                Style((string?)field.GetValue(names), file, section + "." + field.Name);
            }
        }
    }
}
