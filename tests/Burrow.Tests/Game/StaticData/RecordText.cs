using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Burrow.Tests.Game.StaticData;

/// <summary>A record's public fields as JSON text, to tell whether two records hold the same values.</summary>
internal static class RecordText
{
    private static readonly JsonSerializerOptions FieldsOnly = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { WithoutProperties } },
    };

    public static string Of(object? record, Type type) => JsonSerializer.Serialize(record, type, FieldsOnly);

    // Computed properties say nothing a field does not, and some need the record's own reading first.
    private static void WithoutProperties(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is PropertyInfo)
            {
                info.Properties.RemoveAt(i);
            }
        }
    }
}
