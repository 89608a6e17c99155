using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Timing;

namespace Burrow.Bench;

/// <summary>
/// One physics step of a dig: shovel-sized dynamic bodies with trigger volumes falling through 300 static trigger
/// blocks (15 rows of 20), each block with a behaviour that counts its contacts. Bodies that leave the bottom of the
/// shaft are put back at the top, so every measured step is the steady state of a running dig.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private readonly List<Rigidbody> _bodies = new();
    private Runtime _runtime = null!;

    [Params(20, 100, 500)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(seed: 1);
        for (var row = 0; row < 15; row++)
        {
            for (var column = 0; column < 20; column++)
            {
                var block = new GameObject(_runtime, "Block");
                block.Transform.Position = new Vector3((column * 1.1f) - 10.5f, -row * 1.6f, 0f);
                block.AddComponent<BoxCollider>().IsTrigger = true;
                block.AddComponent<ContactCounter>();
            }
        }

        var random = new Random(7);
        for (var i = 0; i < Bodies; i++)
        {
            var shovel = new GameObject(_runtime, "Shovel");
            shovel.Transform.Position = new Vector3((float)(random.NextDouble() * 21) - 10.5f, (float)(random.NextDouble() * 24) - 22f, 0f);
            var box = shovel.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.3f, 0.9f, 0.15f);
            box.IsTrigger = true;
            var rb = shovel.AddComponent<Rigidbody>();
            rb.Mass = 1f;
            _bodies.Add(rb);
        }

        // Reach the steady state: every body has fallen through the shaft a few times and all pools are warm.
        for (var i = 0; i < 600; i++)
        {
            Step();
        }
    }

    [Benchmark]
    public void Step()
    {
        _runtime.Physics.Step(Clock.FixedDeltaTime);
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Transform.Position.Y < -24f)
            {
                rb.Transform.Position = rb.Transform.Position with { Y = 2f };
                rb.Velocity = Vector3.Zero;
            }
        }
    }

    private sealed class ContactCounter : Behaviour
    {
        public int Contacts { get; private set; }

        protected internal override void OnTriggerEnter(Collider other) => Contacts++;
    }
}
