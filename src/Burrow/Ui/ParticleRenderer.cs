using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Rendering.Particles;
using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// Draws the live particles of every active and enabled particle system (the runtime's render registry) inside the 3D pass: quads as camera-facing squares,
/// cubes as small cubes, each at its size and colour for its age. <paramref name="camera"/> of <see cref="Draw3D"/> is
/// the raylib camera of the pass, already in raylib's mirrored space; positions go through the renderer's one mirror.
/// </summary>
public sealed class ParticleRenderer : IDisposable
{
    private Texture2D _white;

    public ParticleRenderer()
    {
        var white = Raylib.GenImageColor(1, 1, Color.White);
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public void Draw3D(Runtime runtime, Camera3D camera)
    {
        var systems = runtime.RenderRegistry.ParticleSystems;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                var life = particles[i].LifeFraction;
                var size = system.SizeAt(life);
                var c = system.ColorAt(life);
                var color = new Color((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f));
                var at = Rendering.RaylibSpace.Point(particles[i].Position);
                if (system.Shape == ParticleShape.Cube)
                {
                    DrawCube(camera.Position, at, size * 0.5f, color);
                }
                else
                {
                    Raylib.DrawBillboard(camera, _white, at, size, color);
                }
            }
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_white);

    /// <summary>
    /// A flat-coloured cube as raylib's DrawCubeV draws it, but only its faces that turn towards the eye (at most
    /// three): the others are culled anyway, and software GL shades the vertices of every face it is handed on the
    /// one thread that draws, 36 a cube, for a thousand particles in a busy dig.
    /// </summary>
    private static void DrawCube(Vector3 eye, Vector3 centre, float half, Color color)
    {
        var d = eye - centre;
        Rlgl.CheckRenderBatchLimit(12);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each face's corners go round its outward normal n = u × v, counter-clockwise seen from outside.
        if (d.X > half)
        {
            Face(centre, half, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        }
        else if (d.X < -half)
        {
            Face(centre, half, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        }

        if (d.Y > half)
        {
            Face(centre, half, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        }
        else if (d.Y < -half)
        {
            Face(centre, half, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        }

        if (d.Z > half)
        {
            Face(centre, half, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        }
        else if (d.Z < -half)
        {
            Face(centre, half, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        }

        Rlgl.End();
    }

    private static void Face(Vector3 centre, float half, Vector3 normal, Vector3 u, Vector3 v)
    {
        var c = centre + (normal * half);
        var hu = u * half;
        var hv = v * half;
        Vertex(c - hu - hv);
        Vertex(c + hu - hv);
        Vertex(c + hu + hv);
        Vertex(c - hu + hv);
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
