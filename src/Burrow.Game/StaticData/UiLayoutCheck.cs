using System.Reflection;

namespace Burrow.Game.StaticData;

/// <summary>
/// Checks a screen table's sections of placements and looks, so that a bad edit stops the start with its entry's name.
/// A section's elements are found by its fields, so a new element cannot go unchecked; a section inside a section is
/// checked the same way, and plain numbers are left to the table's own checks.
/// </summary>
public static class UiLayoutCheck
{
    /// <summary>Checks the placements and looks of a whole table, its sections included.</summary>
    public static void Table(string file, object table, Skin skin) => Fields(file, string.Empty, table, skin);

    public static void Section(string file, string section, object? looks, Skin skin)
    {
        if (looks is null)
        {
            throw new ContentException(file, section, "is null");
        }

        Fields(file, section + ".", looks, skin);
    }

    private static void Fields(string file, string prefix, object looks, Skin skin)
    {
        foreach (var field in looks.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var entry = prefix + field.Name;
            if (field.FieldType.IsValueType || field.FieldType == typeof(string) || field.FieldType.IsArray)
            {
                continue;
            }

            switch (field.GetValue(looks))
            {
                case null:
                    throw new ContentException(file, entry, "is null");
                case UiPlacement look:
                    look.Check(file, entry);
                    if (look is UiLook element)
                    {
                        element.Resolve(skin, file, entry);
                        ContentCheck.Require(!field.IsDefined(typeof(TextElementAttribute)) || element.FontSize > 0f, file, entry + ".FontSize", "must be above 0: the element shows words");
                        ContentCheck.Require(!field.IsDefined(typeof(RoundedElementAttribute)) || element.Style is not null || element.Corner > 0, file, entry + ".Corner", "must be above 0: the element is a rounded panel");
                    }

                    break;
                case var inner:
                    Section(file, entry, inner, skin);
                    break;
            }
        }
    }

    /// <summary>Stops with the entry's name unless <paramref name="value"/> is a finite number of at least <paramref name="least"/>.</summary>
    public static void AtLeast(float value, float least, string file, string entry) =>
        ContentCheck.Require(float.IsFinite(value) && value >= least, file, entry, $"must be a number of at least {least}");

    /// <summary>Stops with the entry's name unless <paramref name="point"/> is three finite numbers (x, y, z).</summary>
    public static void Point(float[]? point, string file, string entry) =>
        ContentCheck.Require(point is { Length: 3 } && float.IsFinite(point[0]) && float.IsFinite(point[1]) && float.IsFinite(point[2]), file, entry, "must be three numbers: x, y, z");

    /// <summary>Stops with the entry's name unless <paramref name="value"/> is a finite number above 0.</summary>
    public static void Positive(float value, string file, string entry) =>
        ContentCheck.Require(float.IsFinite(value) && value > 0f, file, entry, "must be a number above 0");

    /// <summary>Stops with the entry's name unless <paramref name="value"/> is a time above 0 and at most a minute.</summary>
    public static void Seconds(float value, string file, string entry) =>
        ContentCheck.Require(value is > 0f and <= 60f, file, entry, $"{value}: must be above 0 and at most 60 seconds");
}
