using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Burrow.Game.Persistence;

public static class DataExtensions
{
    // Public fields by name; NaN and infinities are written as named literals so that no stored float can make a save fail.
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,

        // A member written twice leaves no way to tell which value is the player's.
        AllowDuplicateProperties = false,
    };

    public static bool ToBool(this int value) => value != 0;

    public static int ToInt(this bool value) => value ? 1 : 0;

    public static string ToJson(this object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>The object the serializer reads from <paramref name="json"/>; throws <see cref="JsonException"/> when it cannot.</summary>
    public static T? ToDeserialized<T>(this string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static Vector3Data AsVectorData(this Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static Vector3 AsEngineVector(this Vector3Data vector) => new(vector.X, vector.Y, vector.Z);

    public static QuaternionData AsQuaternionData(this Quaternion rotation) => new(rotation.X, rotation.Y, rotation.Z, rotation.W);

    public static Quaternion AsEngineQuaternion(this QuaternionData rotation) => new(rotation.X, rotation.Y, rotation.Z, rotation.W);
}
