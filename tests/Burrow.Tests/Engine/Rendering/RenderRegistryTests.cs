/*
 * Checks that the RenderRegistry and Camera.Main follow objects as they are enabled, deactivated,
 * moved in depth or destroyed. Changes to Enabled, SetActive or Depth must show at once, whereas a
 * destroyed object is checked after a host step. AssertListed recomputes the expected renderers
 * from IsActiveAndEnabled and compares them with the registry, so the tests need no hand-kept
 * list.
 */
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;

namespace Burrow.Tests.Engine.Rendering;

public sealed class RenderRegistryTests
{
    public static TheoryData<string> WaysToLoseTheMainCamera => new() { "disable", "deactivate parent", "destroy", "lower depth" };

    [Theory]
    [MemberData(nameof(WaysToLoseTheMainCamera))]
    public void The_main_camera_is_the_deepest_enabled_one_and_follows_every_change(string change)
    {
        var host = new HeadlessHost();
        var runtime = host.Runtime;
        var rig = new GameObject(runtime, "Rig");
        var low = new GameObject(runtime, "Low").AddComponent<Camera>();
        var high = rig.CreateChild("High").AddComponent<Camera>();
        // The camera with the higher Depth wins; Low's untouched depth lies between the 2 set here
        // and the -1 used below.
        high.Depth = 2f;
        Assert.Same(high, Camera.Main);

        switch (change)
        {
            case "disable":
                high.Enabled = false;
                break;
            case "deactivate parent":
                // High hangs under Rig, so it becomes inactive through its parent while its own
                // Enabled stays true.
                rig.SetActive(false);
                break;
            case "destroy":
                Component.Destroy(rig);
                host.Step();
                break;
            default:
                high.Depth = -1f;
                break;
        }

        Assert.Same(low, Camera.Main);
        // A destroyed camera cannot return. In the other cases all three settings are restored;
        // two of them already hold that value, and repeating them must not upset the choice.
        if (change != "destroy")
        {
            high.Enabled = true;
            rig.SetActive(true);
            high.Depth = 2f;
            Assert.Same(high, Camera.Main);
        }
    }

    [Fact]
    public void Renderers_and_particle_systems_are_listed_exactly_while_active_and_enabled()
    {
        var host = new HeadlessHost();
        var runtime = host.Runtime;
        var parent = new GameObject(runtime, "Parent");
        var renderers = new List<MeshRenderer>();
        for (var i = 0; i < 5; i++)
        {
            // Renderers 0, 2 and 4 are children of Parent, while 1 and 3 are roots that stay
            // listed when Parent is deactivated.
            renderers.Add((i % 2 == 0 ? parent.CreateChild("Child " + i) : new GameObject(runtime, "Root " + i)).AddComponent<MeshRenderer>());
        }

        var particles = parent.CreateChild("Sparks").AddComponent<Burrow.Engine.Rendering.Particles.ParticleSystem>();
        AssertListed(runtime, renderers);
        Assert.Same(particles, Assert.Single(runtime.RenderRegistry.ParticleSystems));

        // Taking out the first swaps the last into its place; taking that one out next must still find it.
        renderers[0].Enabled = false;
        renderers[4].Enabled = false;
        AssertListed(runtime, renderers);

        parent.SetActive(false);
        AssertListed(runtime, renderers);
        Assert.Empty(runtime.RenderRegistry.ParticleSystems);

        // Reactivating the parent must not bring back renderer 4, which is still disabled itself.
        // After 0 is enabled and 1 destroyed, the registry should hold 0, 2 and 3.
        parent.SetActive(true);
        renderers[0].Enabled = true;
        Component.Destroy(renderers[1].GameObject);
        host.Step();
        AssertListed(runtime, renderers);
        Assert.Same(particles, Assert.Single(runtime.RenderRegistry.ParticleSystems));
    }

    private static void AssertListed(Runtime runtime, List<MeshRenderer> renderers)
    {
        var expected = new HashSet<MeshRenderer>();
        foreach (var r in renderers)
        {
            if (r.IsActiveAndEnabled)
            {
                expected.Add(r);
            }
        }

        var listed = runtime.RenderRegistry.MeshRenderers;
        // SetEquals ignores duplicates, so the count is what catches a renderer listed twice.
        Assert.Equal(expected.Count, listed.Count);
        Assert.True(expected.SetEquals(listed));
    }
}
