/*
 * Assembles a shovel from primitive child objects under a model object that the caller owns. Build
 * adds the shared handle, then picks the remaining parts by the kind's name; each one goes through
 * Part, some by way of Blade. Nothing is returned: the children hang on the model and their
 * renderers are appended to the caller's list, which ShovelTemplate then feeds to the outline.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;

namespace Burrow.Game.Content.Templates.Board;

/// <summary>
/// The shovel models, one look per kind, built from primitives about 0.8 units tall, blade down. Every part is
/// handed to <paramref name="parts"/> so the outline can wrap it.
/// </summary>
internal static class ShovelModels
{
    /// <summary>
    /// Appends to the list without clearing it, so the caller passes a fresh one per model. The
    /// kind is matched by exact, case-sensitive text. An unmatched name is not rejected here but
    /// takes the default look; ShovelTemplate.AddKind throws for it later in the same build.
    /// </summary>
    public static void Build(GameObject model, string kind, Color blade, Color accent, List<MeshRenderer> parts)
    {
        // Common to every kind: a handle with a grip on top.
        Part(model, parts, "Handle", PrimitiveShape.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(0.07f, 0.46f, 0.07f), accent);
        switch (kind)
        {
            case "WoodenShovel":
                Part(model, parts, "Grip", PrimitiveShape.Cube, new Vector3(0f, 0.38f, 0f), new Vector3(0.2f, 0.06f, 0.07f), accent);
                // Centre -0.2 and height 0.3 put the blade between -0.35 and -0.05; with the
                // grip's top at 0.41 the shovel is 0.76 tall before the template scales it.
                Part(model, parts, "Blade", PrimitiveShape.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 0.3f, 0.05f), blade);
                break;
            case "SandShovel":
                Part(model, parts, "Grip", PrimitiveShape.Sphere, new Vector3(0f, 0.39f, 0f), new Vector3(0.12f, 0.12f, 0.12f), accent);
                Part(model, parts, "Blade", PrimitiveShape.Sphere, new Vector3(0f, -0.2f, 0f), new Vector3(0.34f, 0.36f, 0.08f), blade);
                break;
            case "ClayShovel":
                Part(model, parts, "Grip", PrimitiveShape.Cube, new Vector3(0f, 0.38f, 0f), new Vector3(0.18f, 0.07f, 0.07f), accent);
                Part(model, parts, "Collar", PrimitiveShape.Cube, new Vector3(0f, -0.06f, 0f), new Vector3(0.3f, 0.06f, 0.07f), blade);
                // The half turn hangs the cone upside down; the collar above, centred at -0.06,
                // covers the joint with the handle.
                Blade(model, parts, PrimitiveShape.Cone, new Vector3(0f, -0.22f, 0f), new Vector3(0.3f, 0.3f, 0.06f), 180f, blade);
                break;
            case "CoalShovel":
                Part(model, parts, "Grip", PrimitiveShape.Cube, new Vector3(0f, 0.39f, 0f), new Vector3(0.22f, 0.08f, 0.08f), accent);
                Part(model, parts, "Blade", PrimitiveShape.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.36f, 0.32f, 0.07f), blade);
                // The rim's top at -0.345 overlaps the blade's bottom at -0.36, so no gap shows
                // between them.
                Part(model, parts, "Rim", PrimitiveShape.Cube, new Vector3(0f, -0.37f, -0.01f), new Vector3(0.38f, 0.05f, 0.08f), accent);
                break;
            case "BitonShovel":
                Part(model, parts, "Grip", PrimitiveShape.Cylinder, new Vector3(0f, 0.39f, 0f), new Vector3(0.26f, 0.07f, 0.07f), accent, 90f);
                Part(model, parts, "Blade", PrimitiveShape.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.42f, 0.26f, 0.06f), blade);
                // Negative z is the front. The rivet reaches z -0.06 while the blade's face lies
                // at -0.03, so it stands out instead of vanishing inside.
                Part(model, parts, "Rivet", PrimitiveShape.Sphere, new Vector3(0f, -0.12f, -0.04f), new Vector3(0.07f, 0.07f, 0.04f), accent);
                break;
            case "IceShovel":
                Part(model, parts, "Grip", PrimitiveShape.Sphere, new Vector3(0f, 0.39f, 0f), new Vector3(0.12f, 0.12f, 0.12f), blade);
                // Turned 45 degrees, the 0.26 square becomes a diamond about 0.37 across, with its
                // lowest corner near -0.38.
                Blade(model, parts, PrimitiveShape.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.26f, 0.26f, 0.07f), 45f, blade);
                // Same centre and turn as the blade, but its front at -0.055 lies before the
                // blade's -0.035.
                Part(model, parts, "Shard", PrimitiveShape.Cube, new Vector3(0f, -0.2f, -0.04f), new Vector3(0.1f, 0.1f, 0.03f), Color.White, 45f);
                break;
            case "CrystalShovel":
                Part(model, parts, "Grip", PrimitiveShape.Cube, new Vector3(0f, 0.38f, 0f), new Vector3(0.14f, 0.14f, 0.07f), blade, 45f);
                Blade(model, parts, PrimitiveShape.Cone, new Vector3(0f, -0.22f, 0f), new Vector3(0.32f, 0.34f, 0.08f), 180f, blade);
                Part(model, parts, "Gem", PrimitiveShape.Sphere, new Vector3(0f, -0.1f, -0.05f), new Vector3(0.1f, 0.1f, 0.05f), accent);
                break;
            default:
                // GoldenShovel: a broad blade studded with gems.
                Part(model, parts, "Grip", PrimitiveShape.Cylinder, new Vector3(0f, 0.39f, 0f), new Vector3(0.24f, 0.08f, 0.08f), blade, 90f);
                Part(model, parts, "Blade", PrimitiveShape.Sphere, new Vector3(0f, -0.2f, 0f), new Vector3(0.4f, 0.38f, 0.08f), blade);
                Part(model, parts, "GemLeft", PrimitiveShape.Sphere, new Vector3(-0.09f, -0.16f, -0.05f), new Vector3(0.07f, 0.07f, 0.04f), accent);
                Part(model, parts, "GemRight", PrimitiveShape.Sphere, new Vector3(0.09f, -0.16f, -0.05f), new Vector3(0.07f, 0.07f, 0.04f), accent);
                // White is fixed here, unlike the two upper gems, which follow the level's accent
                // colour.
                Part(model, parts, "GemLow", PrimitiveShape.Sphere, new Vector3(0f, -0.28f, -0.05f), new Vector3(0.08f, 0.08f, 0.04f), Color.White);
                break;
        }
    }

    /// <summary>
    /// Fixes the child's name to "Blade", so turned blades carry the same name as the straight ones
    /// added through Part directly.
    /// </summary>
    private static void Blade(GameObject model, List<MeshRenderer> parts, PrimitiveShape shape, Vector3 at, Vector3 size, float zAngle, Color color) =>
        Part(model, parts, "Blade", shape, at, size, color, zAngle);

    private static void Part(GameObject model, List<MeshRenderer> parts, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, float zAngle = 0f)
    {
        var go = model.CreateChild(name, at);
        // Scale and turn sit on the part itself, which has no children, so they neither move nor
        // distort its siblings.
        go.Transform.LocalScale = size;
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, zAngle);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Outline = true;
        parts.Add(renderer);
    }
}
