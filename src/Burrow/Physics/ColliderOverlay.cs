using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Physics;
using Raylib_cs;

namespace Burrow.Physics;

/// <summary>
/// Debug outlines of every collider in the physics world, off by default and toggled with F3. Solid colliders draw
/// green, triggers orange, triggers in an overlap yellow. Call <see cref="Draw"/> once per frame inside the 3D pass
/// (between BeginMode3D and EndMode3D); it takes engine coordinates and mirrors x into raylib's right-handed space.
/// </summary>
public static class ColliderOverlay
{
    public const KeyboardKey ToggleKey = KeyboardKey.F3;

    private static readonly Raylib_cs.Color Solid = new(60, 220, 90, 255);
    private static readonly Raylib_cs.Color Trigger = new(255, 150, 40, 255);
    private static readonly Raylib_cs.Color Overlapping = new(255, 240, 60, 255);

    public static bool Visible { get; set; }

    public static void Draw(Runtime runtime)
    {
        if (Raylib.IsKeyPressed(ToggleKey))
        {
            Visible = !Visible;
        }

        if (!Visible)
        {
            return;
        }

        var physics = runtime.Physics;
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var colour = !c.IsTrigger ? Solid : physics.IsInTriggerOverlap(c) ? Overlapping : Trigger;
            switch (c)
            {
                case BoxCollider box:
                    DrawBox(box, colour);
                    break;
                case SphereCollider sphere:
                    DrawSphere(sphere, colour);
                    break;
            }
        }
    }

    private static void DrawBox(BoxCollider box, Raylib_cs.Color colour)
    {
        var t = box.Transform;
        var half = box.Size * 0.5f;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
            corners[i] = Rendering.RaylibSpace.Point(t.TransformPoint(box.Center + (half * sign)));
        }

        // Each edge joins two corners whose index differs in one bit.
        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    Raylib.DrawLine3D(corners[i], corners[i | bit], colour);
                }
            }
        }
    }

    private static void DrawSphere(SphereCollider sphere, Raylib_cs.Color colour)
    {
        var t = sphere.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var radius = sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        Raylib.DrawSphereWires(Rendering.RaylibSpace.Point(t.TransformPoint(sphere.Center)), radius, 8, 12, colour);
    }

    /// <summary>The game's left-handed coordinates to raylib's right-handed ones, as the mesh renderer converts them.</summary>
}
