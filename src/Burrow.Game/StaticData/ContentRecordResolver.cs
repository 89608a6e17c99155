using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Burrow.Game.StaticData;

/// <summary>
/// Describes a table's record to the serializer by plain reflection: its public fields and properties, each
/// set through its <see cref="FieldInfo"/> or <see cref="PropertyInfo"/>. The serializer's own description emits and
/// compiles a setter for every member of every record type, and a run reads each file once, so that compiling was
/// most of the cost of reading the content at start-up. A type this does not describe the same way (no public
/// parameterless constructor, a collection, a value type, serializer attributes) gets the serializer's own.
/// </summary>
internal sealed class ContentRecordResolver : IJsonTypeInfoResolver
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private readonly DefaultJsonTypeInfoResolver _serializers = new();

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        if (!IsPlainRecord(type))
        {
            return _serializers.GetTypeInfo(type, options);
        }

        var info = JsonTypeInfo.CreateJsonTypeInfo(type, options);
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return _serializers.GetTypeInfo(type, options);
        }

        info.CreateObject = () => Activator.CreateInstance(type)!;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var property in level.GetProperties(Declared))
            {
                // A computed property is a member the file may name, and what it says is passed over, as the serializer's own does.
                var readable = property.GetMethod is { IsPublic: true };
                var writable = property.SetMethod is { IsPublic: true };
                if (property.GetIndexParameters().Length == 0 && (readable || writable) && names.Add(property.Name))
                {
                    var member = info.CreateJsonPropertyInfo(property.PropertyType, property.Name);
                    member.AttributeProvider = property;
                    member.Get = readable ? property.GetValue : null;
                    member.Set = writable ? property.SetValue : null;
                    member.IsRequired = property.IsDefined(typeof(RequiredMemberAttribute));
                    info.Properties.Add(member);
                }
            }

            if (!options.IncludeFields)
            {
                continue;
            }

            foreach (var field in level.GetFields(Declared))
            {
                if (names.Add(field.Name))
                {
                    var member = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
                    member.AttributeProvider = field;
                    member.Get = field.GetValue;
                    member.Set = field.IsInitOnly ? null : field.SetValue;
                    member.IsRequired = field.IsDefined(typeof(RequiredMemberAttribute));
                    info.Properties.Add(member);
                }
            }
        }

        return info;
    }

    private static bool IsPlainRecord(Type type)
    {
        if (!type.IsClass || type.IsAbstract || type == typeof(string) || typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
            || type.GetConstructor(Type.EmptyTypes) is not { } constructor || constructor.IsDefined(typeof(SetsRequiredMembersAttribute))
            || HasSerializerAttributes(type))
        {
            return false;
        }

        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var member in level.GetMembers(Declared))
            {
                if (HasSerializerAttributes(member))
                {
                    return false;
                }
            }
        }

        return true;
    }

    // Every attribute that changes how the serializer reads a member or a type derives from JsonAttribute.
    private static bool HasSerializerAttributes(MemberInfo member) => member.IsDefined(typeof(JsonAttribute), inherit: false);
}
