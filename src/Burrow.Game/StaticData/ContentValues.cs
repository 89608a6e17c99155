using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Burrow.Game.StaticData;

/// <summary>
/// The checks every record read from a content file passes, whatever its type: no member, list entry or table value
/// holds null where its declared type does not allow it (<c>string?</c> and <c>T?</c> members may be absent), and
/// every number with a fraction is a finite one below a million either way. No authored size, place, time or speed
/// comes near that; a larger one is a typing mistake that would overflow what is built from it.
/// </summary>
internal static class ContentValues
{
    public const float MaxMagnitude = 1_000_000f;

    private const int MaxDepth = 32;

    private static readonly ConcurrentDictionary<FieldInfo, NullabilityInfo> Nullability = new();

    /// <summary>The entry ("Styles.Card.Shadow", "Kinds[2]") and the problem of the first value that fails, or null.</summary>
    public static (string Entry, string Problem)? FirstFault(object record) => InRecord(record, string.Empty, 0);

    private static (string, string)? InRecord(object record, string path, int depth)
    {
        if (depth > MaxDepth)
        {
            return null;
        }

        var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            var name = path.Length == 0 ? field.Name : path + "." + field.Name;
            var fault = InValue(field.GetValue(record), NullabilityOf(field), name, depth);
            if (fault is not null)
            {
                return fault;
            }
        }

        return null;
    }

    private static (string, string)? InValue(object? value, NullabilityInfo nullability, string name, int depth)
    {
        switch (value)
        {
            case null:
                return nullability.ReadState == NullabilityState.NotNull ? (name, "is null") : null;
            case float number:
                return Fits(number) ? null : (name, Describe(number));
            case double number:
                return Fits(number) ? null : (name, Describe(number));
            case string or bool or int or long or Enum:
                return null;
            case IDictionary table:
                var entryNullability = nullability.GenericTypeArguments.Length == 2 ? nullability.GenericTypeArguments[1] : nullability;
                foreach (DictionaryEntry entry in table)
                {
                    var fault = InValue(entry.Value, entryNullability, name + "." + entry.Key, depth + 1);
                    if (fault is not null)
                    {
                        return fault;
                    }
                }

                return null;
            case IList list:
                var itemNullability = nullability.ElementType ?? (nullability.GenericTypeArguments.Length == 1 ? nullability.GenericTypeArguments[0] : nullability);
                for (var i = 0; i < list.Count; i++)
                {
                    var fault = InValue(list[i], itemNullability, name + "[" + i.ToString(CultureInfo.InvariantCulture) + "]", depth + 1);
                    if (fault is not null)
                    {
                        return fault;
                    }
                }

                return null;
            default:
                return value.GetType().Namespace?.StartsWith("Burrow.", StringComparison.Ordinal) == true ? InRecord(value, name, depth + 1) : null;
        }
    }

    private static bool Fits(double number) => double.IsFinite(number) && Math.Abs(number) <= MaxMagnitude;

    private static string Describe(double number) =>
        number.ToString(CultureInfo.InvariantCulture) + " is not a number from -1000000 to 1000000";

    private static NullabilityInfo NullabilityOf(FieldInfo field) =>
        Nullability.GetOrAdd(field, static f => new NullabilityInfoContext().Create(f));
}
