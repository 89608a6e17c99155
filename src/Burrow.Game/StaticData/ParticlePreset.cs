using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;

namespace Burrow.Game.StaticData;

/// <summary>A tunable particle effect of the dig, as written in the dig looks table.</summary>
public class ParticlePreset
{
    /// <summary>"Cube" or "Quad".</summary>
    public string Shape = "Cube";

    public int MaxParticles = 32;

    /// <summary>Particles emitted at once when the effect plays.</summary>
    public int Burst = 16;

    /// <summary>Particles per second while the effect plays (for effects that run while something lasts).</summary>
    public float EmissionRate;

    public bool Looping;

    public float Duration = 0.8f;

    public float SpreadAngle = 180f;

    public float[] StartSpeed = [1.5f, 3.5f];

    public float[] Lifetime = [0.4f, 0.8f];

    public float StartSize = 0.12f;

    public float EndSize = 0.02f;

    public float GravityModifier = 0.6f;

    public float EmitRadius;

    /// <summary>A colour "#RRGGBB(AA)", or "kind" for the colour of the block the effect belongs to.</summary>
    public string StartColor = "#FFFFFF";

    public string EndColor = "#FFFFFF00";

    public const string KindColor = "kind";

    /// <summary>Throws the file's message naming the first member that would build no effect, or one too big to draw.</summary>
    public void Check(string file, string entry)
    {
        ContentCheck.Require(Shape is "Cube" or "Quad", file, entry + ".Shape", $"'{Shape}' is neither \"Cube\" nor \"Quad\"");
        ContentCheck.Require(MaxParticles is >= 1 and <= 1000, file, entry + ".MaxParticles", $"{MaxParticles}: an effect has 1 to 1000 particles");
        ContentCheck.Require(Burst >= 0 && Burst <= MaxParticles, file, entry + ".Burst", $"{Burst} is not between 0 and MaxParticles ({MaxParticles})");
        ContentCheck.Require(EmissionRate is >= 0f and <= 1000f, file, entry + ".EmissionRate", "must be 0 to 1000 particles a second");
        ContentCheck.Require(Duration is > 0f and <= 60f, file, entry + ".Duration", "must be above 0 and at most 60 seconds");
        ContentCheck.Require(SpreadAngle is >= 0f and <= 360f, file, entry + ".SpreadAngle", "must be 0 to 360 degrees");
        ContentCheck.Require(StartSpeed.Length == 2 && StartSpeed[0] >= 0f && StartSpeed[0] <= StartSpeed[1], file, entry + ".StartSpeed", "needs a least and a most speed, 0 <= least <= most");
        ContentCheck.Require(Lifetime.Length == 2 && Lifetime[0] > 0f && Lifetime[0] <= Lifetime[1] && Lifetime[1] <= 60f, file, entry + ".Lifetime", "needs a least and a most lifetime, 0 < least <= most <= 60 seconds");
        ContentCheck.Require(StartSize >= 0f, file, entry + ".StartSize", "must not be negative");
        ContentCheck.Require(EndSize >= 0f, file, entry + ".EndSize", "must not be negative");
        ContentCheck.Require(EmitRadius >= 0f, file, entry + ".EmitRadius", "must not be negative");
        if (StartColor != KindColor)
        {
            ContentCheck.RequireColour(file, entry + ".StartColor", StartColor);
        }

        if (EndColor != KindColor)
        {
            ContentCheck.RequireColour(file, entry + ".EndColor", EndColor);
        }
    }

    /// <summary>A stopped system on a new child of <paramref name="parent"/>, set up from this preset.</summary>
    public ParticleSystem Build(GameObject parent, string name, Vector3 at, Color kindColor)
    {
        var fx = parent.CreateChild(name, at).AddComponent<ParticleSystem>();
        fx.PlayOnAwake = false;
        fx.Shape = Shape == "Quad" ? ParticleShape.Quad : ParticleShape.Cube;
        fx.MaxParticles = MaxParticles;
        fx.Duration = Duration;
        fx.Looping = Looping;
        fx.EmissionRate = EmissionRate;
        fx.Bursts = Burst > 0 ? [new ParticleBurst(0f, Burst)] : [];
        fx.SpreadAngle = SpreadAngle;
        fx.StartSpeed = new Vector2(StartSpeed[0], StartSpeed[1]);
        fx.Lifetime = new Vector2(Lifetime[0], Lifetime[1]);
        fx.StartSize = StartSize;
        fx.EndSize = EndSize;
        fx.GravityModifier = GravityModifier;
        fx.EmitRadius = EmitRadius;
        fx.StartColor = ColourOf(StartColor, kindColor);
        fx.EndColor = ColourOf(EndColor, kindColor.WithAlpha(0f));
        return fx;
    }

    private static Color ColourOf(string text, Color kindColor) => text == KindColor ? kindColor : Color.FromHex(text);
}
