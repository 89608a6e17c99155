using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Burrow.Engine.Hosting;
using Burrow.Engine.Storage;
using Burrow.Engine.UI;
using Burrow.Game.LevelFlow;

namespace Burrow.Bench;

/// <summary>
/// A whole dig of the last level with a full board, saved to a settings file on disk as the desktop program saves:
/// from the press of DROP to the verdict, every break paying and saving. Each frame is timed on its own, and the
/// summary gives the 99th percentile and the largest frame over every frame of every dig, beside the dig's whole
/// time. The store writes through (each save on the frame, durable when it returns) or in the background (the frame
/// hands the save over and goes on). Runs in process, so that the frame times reach the summary's columns.
/// </summary>
[Config(typeof(Columns))]
[MemoryDiagnoser]
public class DigWithFileStoreBenchmark
{
    // Far more than a dig of the last level lasts at 60 frames a second; a dig that takes longer is a broken run.
    private const int MaxFrames = 60 * 120;

    private readonly double[] _frames = new double[MaxFrames];
    private string _folder = null!;
    private FileSettingsStore _store = null!;
    private HeadlessHost _game = null!;

    [Params(false, true)]
    public bool WriteInBackground { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("burrow-bench-").FullName;
        _store = new FileSettingsStore(_folder, writeInBackground: WriteInBackground);
        _game = BenchGame.LastLevelFullBoard(_store);
        BenchGame.RunUntil(_game, () => BenchGame.ActiveState(_game) is MergeState, "the merge phase");
        _game.Step(120);
        _game.Click(BenchGame.CentreOf(_game, BenchGame.Ui().MergeMenu.DropShovelButton.Button!.GetComponent<RectTransform>()!));
        BenchGame.RunUntil(_game, () => BenchGame.ActiveState(_game) is DropState, "the dig");
    }

    [Benchmark]
    public int Dig()
    {
        var frames = 0;
        while (BenchGame.ActiveState(_game) is DropState)
        {
            if (frames == MaxFrames)
            {
                throw new InvalidOperationException("the dig did not end in " + MaxFrames + " frames");
            }

            var start = Stopwatch.GetTimestamp();
            _game.Runtime.Tick(1f / 60f);
            _frames[frames++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        FrameTimes.Add("WriteInBackground=" + WriteInBackground, _frames.AsSpan(0, frames));
        return frames;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _game.Runtime.Quit();
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithInvocationCount(1).WithUnrollFactor(1).WithIterationCount(15));
            AddColumn(new FrameTimeColumn("P99 frame [ms]", 0.99), new FrameTimeColumn("Max frame [ms]", 1.0));
        }
    }
}
