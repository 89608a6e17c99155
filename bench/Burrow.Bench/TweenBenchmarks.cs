/*
 * Measures one 1/60 s runtime tick over 200 endless tweens: 50 transforms with a move, a rotation,
 * a shake and a scale each. InSequences decides whether the four loop on their own or as parts of
 * one sequence per transform. Setup builds them and ticks 120 frames, two seconds, before
 * measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;

namespace Burrow.Bench;

/// <summary>One frame of a runtime whose only work is 200 running tweens (moves, rotations, shakes and sequence parts).</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private Runtime _runtime = null!;

    [Params(false, true)]
    public bool InSequences { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(seed: 1);
        for (var i = 0; i < 50; i++)
        {
            var t = new GameObject(_runtime, "t").Transform;
            var move = t.DOMove(new Vector3(i, 2, 0), 1f);
            var rotate = t.DORotate(new Vector3(0, 90, 0), 0.7f);
            var shake = t.DOShakeRotation(1f, 10f);
            var scale = t.DOScale(2f, 0.5f);
            if (InSequences)
            {
                // The scale runs inside the move, from 0.2 to 0.7 s, and the shake starts at 1 s
                // when the move ends, so one pass lasts 2 s.
                _runtime.Tweens.Sequence().Append(move).Join(rotate).Insert(0.2f, scale).Append(shake).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                move.SetLoops(-1, LoopType.Yoyo);
                rotate.SetLoops(-1, LoopType.Yoyo);
                shake.SetLoops(-1);
                scale.SetLoops(-1, LoopType.Restart);
            }
        }

        for (var i = 0; i < 120; i++)
        {
            _runtime.Tick(FrameTime);
        }
    }

    [Benchmark]
    public void FrameWith200Tweens() => _runtime.Tick(FrameTime);
}
