/*
 * Checks a ParticleSystem's life: emission, motion, death of particles, stopping and removal of
 * its object. Burst builds an emitter that waits for Play, and the tests then advance a
 * HeadlessHost, often with a chosen frame time so that a step count converts directly into
 * seconds. The template test goes the other way and lets an instantiated copy start by itself.
 */
using System.Numerics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering.Particles;

namespace Burrow.Tests.Engine.Rendering.Particles;

public class ParticleSystemTests
{
    private static ParticleSystem Burst(HeadlessHost host, int count, float lifetime = 0.5f)
    {
        var ps = new GameObject(host.Runtime, "fx").AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.MaxParticles = 100;
        ps.Bursts = new[] { new ParticleBurst(0f, count) };
        // Lower and upper bound are equal, so the particles of a burst die together.
        ps.Lifetime = new Vector2(lifetime, lifetime);
        return ps;
    }

    [Fact]
    public void BurstEmitsAtOnceParticlesFallAndDieAfterTheirLifetime()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var ps = Burst(host, 20);
        // With no starting speed, gravity alone moves the particles. After 4 × 0.05 = 0.2 s they
        // have fallen about 0.2, past the 0.1 asked for.
        ps.StartSpeed = Vector2.Zero;
        ps.Play();
        Assert.Equal(20, ps.ParticleCount);
        host.Step(4);
        Assert.Equal(20, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Position.Y < -0.1f && p.Velocity.Y < 0f));
        // Now at 0.6 s, beyond the lifetime of 0.5 s but inside the cycle; ten more steps reach
        // 1.1 s and end it.
        host.Step(8);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying, "the one-second cycle is not over yet");
        host.Step(10);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void ContinuousEmitterRespectsRateAndPoolAndStopLetsParticlesFinish()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var ps = Burst(host, 0, lifetime: 10f);
        ps.EmissionRate = 50f;
        ps.Looping = true;
        ps.Play();
        host.Step(10);
        // One second at 50 per second gives 50, with one less allowed for rounding of the summed
        // frame times.
        Assert.InRange(ps.ParticleCount, 49, 50);
        host.Step(20);
        // Three seconds would make 150, but MaxParticles caps the pool at 100. The 10 s lifetime
        // means none has died yet.
        Assert.Equal(100, ps.ParticleCount);
        ps.Stop();
        host.Step(1);
        Assert.Equal(100, ps.ParticleCount);
        // A plain Stop ends emission only, so the system counts as playing while particles live;
        // clearing them ends that too.
        Assert.True(ps.IsPlaying);
        ps.Stop(clear: true);
        host.Step(1);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void DetachedEffectOutlivesItsParentThenRemovesItself()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var owner = new GameObject(host.Runtime, "shovel");
        owner.Transform.Position = new Vector3(3, 2, 1);
        var ps = Burst(host, 10);
        ps.Transform.SetParent(owner.Transform, false);
        ps.Play();
        // Must come before the owner is destroyed, or the effect would go with it as its child.
        // The world position inherited from the owner has to survive the detaching.
        ps.Detach();
        host.Runtime.Destroy(owner);
        host.Step();
        Assert.True(owner.IsDestroyed);
        Assert.False(ps.GameObject.IsDestroyed);
        Assert.Equal(new Vector3(3, 2, 1), ps.Transform.Position);
        host.Step(20);
        Assert.True(ps.GameObject.IsDestroyed);
    }

    [Fact]
    public void TemplateCopyPlaysByItselfAtItsPosition()
    {
        var host = new HeadlessHost();
        host.Runtime.Templates.Register("Fx/Break", static rt =>
        {
            var ps = new GameObject(rt, "break").AddComponent<ParticleSystem>();
            ps.Bursts = new[] { new ParticleBurst(0f, 12) };
            ps.StartSpeed = Vector2.Zero;
            ps.GravityModifier = 0f;
            ps.StopAction = ParticleStopAction.Destroy;
            return ps.GameObject;
        });
        var copy = host.Runtime.Templates.Instantiate<ParticleSystem>("Fx/Break", new Vector3(5, 0, 0));
        Assert.True(copy.IsPlaying);
        Assert.Equal(12, copy.ParticleCount);
        // The burst must be emitted at the position given to Instantiate, not at the origin where
        // the template was built.
        Assert.All(copy.Particles.ToArray(), p => Assert.Equal(new Vector3(5, 0, 0), p.Position));
        host.RunSeconds(2f);
        Assert.True(copy.GameObject.IsDestroyed);
    }

    [Fact]
    public void PlayingEmitterAllocatesNothingPerFrame()
    {
        var host = new HeadlessHost();
        var ps = Burst(host, 30, lifetime: 1f);
        ps.EmissionRate = 60f;
        ps.Looping = true;
        ps.Play();
        // Warms the emitter up before measuring, so first-time growth does not count; looping
        // keeps particles being born and dying during the measurement.
        host.Step(120);
        Assert.Equal(0, Allocations.Fewest(() => host.Step(120)));
    }
}
