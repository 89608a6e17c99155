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
                    Raylib.DrawCubeV(at, new Vector3(size), color);
                }
                else
                {
                    Raylib.DrawBillboard(camera, _white, at, size, color);
                }
            }
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_white);
}
