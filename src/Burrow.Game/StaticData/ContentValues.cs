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

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    private static readonly NullabilityInfoContext Annotations = new();

    /// <summary>The entry ("Styles.Card.Shadow", "Kinds[2]") and the problem of the first value that fails, or null.</summary>
    public static (string Entry, string Problem)? FirstFault(object record) => InRecord(record, 0);

    // The walk names nothing until it meets a fault, and then names the way back to it: most records have none, and
    // naming every value on the way down was most of what the check allocated.
    private static (string Entry, string Problem)? InRecord(object record, int depth)
    {
        if (depth > MaxDepth)
        {
            return null;
        }

        var fields = FieldsOf(record.GetType());
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            if (InValue(field.GetValue(record), NullabilityOf(field), depth) is var (below, problem))
            {
                return (field.Name + below, problem);
            }
        }

        return null;
    }

    /// <summary>The first fault in <paramref name="value"/>, its entry named from the value on ("" for the value itself).</summary>
    private static (string Entry, string Problem)? InValue(object? value, NullabilityInfo nullability, int depth)
    {
        switch (value)
        {
            case null:
                return nullability.ReadState == NullabilityState.NotNull ? (string.Empty, "is null") : null;
            case float number:
                return Fits(number) ? null : (string.Empty, Describe(number));
            case double number:
                return Fits(number) ? null : (string.Empty, Describe(number));
            case string or bool or int or long or Enum:
                return null;
            case float[] numbers:
                for (var i = 0; i < numbers.Length; i++)
                {
                    if (!Fits(numbers[i]))
                    {
                        return (Item(i), Describe(numbers[i]));
                    }
                }

                return null;
            case IDictionary table:
                var entryNullability = nullability.GenericTypeArguments.Length == 2 ? nullability.GenericTypeArguments[1] : nullability;
                foreach (DictionaryEntry entry in table)
                {
                    if (InValue(entry.Value, entryNullability, depth + 1) is var (below, problem))
                    {
                        return ("." + entry.Key + below, problem);
                    }
                }

                return null;
            case IList list:
                var itemNullability = nullability.ElementType ?? (nullability.GenericTypeArguments.Length == 1 ? nullability.GenericTypeArguments[0] : nullability);
                for (var i = 0; i < list.Count; i++)
                {
                    if (InValue(list[i], itemNullability, depth + 1) is var (below, problem))
                    {
                        return (Item(i) + below, problem);
                    }
                }

                return null;
            default:
                return value.GetType().Namespace?.StartsWith("Burrow.", StringComparison.Ordinal) == true && InRecord(value, depth + 1) is var (inside, fault)
                    ? ("." + inside, fault)
                    : null;
        }
    }

    private static string Item(int index) => "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    private static bool Fits(double number) => double.IsFinite(number) && Math.Abs(number) <= MaxMagnitude;

    private static string Describe(double number) =>
        number.ToString(CultureInfo.InvariantCulture) + " is not a number from -1000000 to 1000000";

    private static FieldInfo[] FieldsOf(Type type) =>
        Fields.GetOrAdd(type, static t => t.GetFields(BindingFlags.Public | BindingFlags.Instance));

    private static NullabilityInfo NullabilityOf(FieldInfo field) =>
        Nullability.GetOrAdd(field, static f =>
        {
            // One context for every field: it keeps what it read of each declaring type's annotations.
            lock (Annotations)
            {
                return Annotations.Create(f);
            }
        });
}
