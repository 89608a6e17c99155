using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>
/// Builds a shovel model from its kind's parts in the look table, painted with its level's palette. The parts that
/// take the highlight shell are handed to <paramref name="outlined"/>.
/// </summary>
internal static class ShovelModels
{
    private static readonly string LookFile = StaticData.ContentFiles.FileName(ShovelLookTable.DataPath);

    public static void Build(GameObject model, ShovelKindLook kind, ShovelLevelLook palette, List<MeshRenderer> outlined)
    {
        for (var i = 0; i < kind.Parts.Length; i++)
        {
            var part = kind.Parts[i];
            if (!Drawn(part, kind, palette, out var colour))
            {
                continue;
            }

            var go = model.CreateChild(part.Name, Vector(part.At, kind, part, nameof(part.At)));
            go.Transform.LocalScale = Vector(part.Size, kind, part, nameof(part.Size));
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, part.Angle);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Shape = Shape(part, kind);
            renderer.Color = Colour(colour, kind, part);
            renderer.TextureId = part.Pattern;
            renderer.Outline = part.Outline;
            if (part.Outline)
            {
                outlined.Add(renderer);
            }
        }
    }

    /// <summary>
    /// Throws the error that building <paramref name="kind"/> in <paramref name="palette"/> would throw, building
    /// nothing, so that a fault in the look table stops the start instead of the first shovel put on the board.
    /// </summary>
    public static void Check(ShovelKindLook kind, ShovelLevelLook palette)
    {
        for (var i = 0; i < kind.Parts.Length; i++)
        {
            var part = kind.Parts[i];
            if (Drawn(part, kind, palette, out var colour))
            {
                Vector(part.At, kind, part, nameof(part.At));
                Vector(part.Size, kind, part, nameof(part.Size));
                Shape(part, kind);
                Colour(colour, kind, part);
            }
        }
    }

    /// <summary>Whether a part is drawn in a palette, and in which colour.</summary>
    private static bool Drawn(ShovelPartLook part, ShovelKindLook kind, ShovelLevelLook palette, out string colour)
    {
        colour = palette.ColourOf(part.Paint);
        if (part.Fine && !palette.Fine)
        {
            return false;
        }

        if (colour.Length == 0)
        {
            // A level without a glow colour has no glow: its glow parts are left out, not drawn black.
            return part.Paint == ShovelPartLook.Glow
                ? false
                : throw new ContentException(LookFile, $"{kind.Kind}.{part.Name}.Paint", $"'{part.Paint}' is not one of {string.Join(", ", ShovelPartLook.Paints)}");
        }

        return true;
    }

    private static Vector3 Vector(float[] values, ShovelKindLook kind, ShovelPartLook part, string member) =>
        values.Length == 3
            ? new Vector3(values[0], values[1], values[2])
            : throw new ContentException(LookFile, $"{kind.Kind}.{part.Name}.{member}", $"has {values.Length} numbers; it needs x, y and z");

    private static PrimitiveShape Shape(ShovelPartLook part, ShovelKindLook kind) => part.Shape switch
    {
        "Cube" => PrimitiveShape.Cube,
        "Sphere" => PrimitiveShape.Sphere,
        "Cylinder" => PrimitiveShape.Cylinder,
        "Cone" => PrimitiveShape.Cone,
        _ => throw new ContentException(LookFile, $"{kind.Kind}.{part.Name}.Shape", $"'{part.Shape}' is not one of Cube, Sphere, Cylinder, Cone"),
    };

    private static Color Colour(string hex, ShovelKindLook kind, ShovelPartLook part)
    {
        try
        {
            return Color.FromHex(hex);
        }
        catch (FormatException e)
        {
            throw new ContentException(LookFile, $"{kind.Kind}.{part.Name}.{part.Paint}", e.Message);
        }
    }
}
