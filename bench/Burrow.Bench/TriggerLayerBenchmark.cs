using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Timing;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Burrow.Bench;

/// <summary>
/// The trigger layer against raw Jitter2 in the same run. Both step the same bodies: 300 static trigger blocks (15
/// rows of 20, each with a behaviour counting its contacts in the layer) and N shovel-sized dynamic boxes falling
/// through them, put back at the top when they leave the bottom. The layer puts shovels and blocks on layers whose
/// matrix lets shovels meet blocks but not each other, as the game does. The raw world is a plain Jitter2 world with the
/// same shapes, poses and settings whose broad-phase filter drops every pair: the bodies pass through each other as
/// triggers do, so it is Jitter2's own step for these bodies and nothing else.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TriggerLayerBenchmark
{
    private const int ShovelLayer = 1;
    private const int BlockLayer = 2;
    private const float Bottom = -24f;
    private const float Top = 2f;

    private readonly List<Burrow.Engine.Physics.Rigidbody> _bodies = new();
    private readonly List<RigidBody> _rawBodies = new();
    private Runtime _runtime = null!;
    private World _raw = null!;

    [Params(20, 100, 500, 2000)]
    public int Shovels { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(seed: 1);
        _runtime.Physics.Layers.SetMeet(ShovelLayer, ShovelLayer, false);
        _raw = new World { AllowDeactivation = false, SolveMode = SolveMode.Deterministic, BroadPhaseFilter = new NoPairs() };
        for (var row = 0; row < 15; row++)
        {
            for (var column = 0; column < 20; column++)
            {
                var position = new Vector3((column * 1.1f) - 10.5f, -row * 1.6f, 0f);
                var block = new GameObject(_runtime, "Block");
                block.Transform.Position = position;
                var box = block.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Layer = BlockLayer;
                block.AddComponent<ContactCounter>();

                var raw = _raw.CreateRigidBody();
                raw.AddShape(new BoxShape(1f));
                raw.Position = new JVector(position.X, position.Y, position.Z);
                raw.MotionType = MotionType.Static;
            }
        }

        var random = new Random(7);
        for (var i = 0; i < Shovels; i++)
        {
            var position = new Vector3((float)(random.NextDouble() * 21) - 10.5f, (float)(random.NextDouble() * 24) - 22f, 0f);
            var shovel = new GameObject(_runtime, "Shovel");
            shovel.Transform.Position = position;
            var box = shovel.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.3f, 0.9f, 0.15f);
            box.IsTrigger = true;
            box.Layer = ShovelLayer;
            var rb = shovel.AddComponent<Burrow.Engine.Physics.Rigidbody>();
            rb.Mass = 1f;
            _bodies.Add(rb);

            var raw = _raw.CreateRigidBody();
            raw.AddShape(new BoxShape(0.3f, 0.9f, 0.15f));
            raw.Position = new JVector(position.X, position.Y, position.Z);
            raw.Damping = (0f, raw.Damping.Item2);
            _rawBodies.Add(raw);
        }

        // The steady state of a running dig: every body has fallen through the shaft a few times, pools are warm.
        for (var i = 0; i < 600; i++)
        {
            TriggerLayer();
            RawJitter2();
        }
    }

    [Benchmark]
    public void TriggerLayer()
    {
        _runtime.Physics.Step(Clock.FixedDeltaTime);
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Transform.Position.Y < Bottom)
            {
                rb.Transform.Position = rb.Transform.Position with { Y = Top };
                rb.Velocity = Vector3.Zero;
            }
        }
    }

    [Benchmark(Baseline = true)]
    public void RawJitter2()
    {
        _raw.Step(Clock.FixedDeltaTime, false);
        for (var i = 0; i < _rawBodies.Count; i++)
        {
            var body = _rawBodies[i];
            if (body.Position.Y < Bottom)
            {
                body.Position = new JVector(body.Position.X, Top, body.Position.Z);
                body.Velocity = JVector.Zero;
            }
        }
    }

    private sealed class NoPairs : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => false;
    }

    private sealed class ContactCounter : Behaviour
    {
        public int Contacts { get; private set; }

        protected internal override void OnTriggerEnter(Burrow.Engine.Physics.Collider other) => Contacts++;
    }
}
