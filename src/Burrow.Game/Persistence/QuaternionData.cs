/*
 * Carries a rotation's four components to and from the saved JSON.
 */
using System.Text.Json.Serialization;

namespace Burrow.Game.Persistence;

public class QuaternionData
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    /// <summary>
    /// The serializer binds parameters to fields by name, ignoring case; rename both together.
    /// </summary>
    [JsonConstructor]
    public QuaternionData(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }
}
