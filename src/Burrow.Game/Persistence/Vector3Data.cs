/*
 * Holds one vector's components within the record Storage saves as JSON.
 */
using System.Text.Json.Serialization;

namespace Burrow.Game.Persistence;

public class Vector3Data
{
    public float X;
    public float Y;
    public float Z;

    /// <summary>
    /// Parameter names must match the fields, ignoring case, for JSON binding.
    /// </summary>
    [JsonConstructor]
    public Vector3Data(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }
}
