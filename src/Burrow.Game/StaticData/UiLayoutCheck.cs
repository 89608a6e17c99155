using System.Reflection;

namespace Burrow.Game.StaticData;

/// <summary>
/// Checks a screen table's sections of placements and looks, so that a bad edit stops the start with its entry's name.
/// A section's elements are found by its fields, so a new element cannot go unchecked; a section inside a section is
/// checked the same way, and plain numbers are left to the table's own checks.
/// </summary>
public static class UiLayoutCheck
{
    public static void Section(string file, string section, object? looks, Skin skin)
    {
        if (looks is null)
        {
            throw new ContentException(file, section, "is null");
        }

        foreach (var field in looks.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var entry = section + "." + field.Name;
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
                    (look as UiLook)?.Resolve(skin, file, entry);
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

    /// <summary>Stops with the entry's name unless <paramref name="value"/> is a finite number above 0.</summary>
    public static void Positive(float value, string file, string entry) =>
        ContentCheck.Require(float.IsFinite(value) && value > 0f, file, entry, "must be a number above 0");
}
