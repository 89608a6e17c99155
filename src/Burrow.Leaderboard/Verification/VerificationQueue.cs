using System.Collections.Concurrent;
using Burrow.Game.Challenges;

namespace Burrow.Leaderboard.Verification;

/// <summary>
/// The submissions waiting to be played, worked by a fixed number of verifier threads (the game's runtime is bound
/// to its thread, so a play never hops threads). The queue is bounded: a submission that finds it full is turned away
/// at once instead of piling up memory and latency.
/// </summary>
public sealed class VerificationQueue : IDisposable
{
    private readonly BlockingCollection<Job> _jobs;
    private readonly Thread[] _workers;
    private readonly IReplayVerifier _verifier;
    private readonly VerificationBounds _bounds;
    private readonly ILogger<VerificationQueue> _log;

    public VerificationQueue(IReplayVerifier verifier, LeaderboardSettings settings, ILogger<VerificationQueue> log)
    {
        _verifier = verifier;
        _bounds = settings.Bounds;
        _log = log;
        _jobs = new BlockingCollection<Job>(settings.PendingVerifications);
        _workers = new Thread[settings.Verifiers];
        for (var i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Work) { IsBackground = true, Name = "verifier " + i };
            _workers[i].Start();
        }
    }

    /// <summary>
    /// The verified run of <paramref name="replay"/>; a <see cref="ReplayRefusedException"/> when it is refused, a
    /// <see cref="VerificationQueueFullException"/> when no place is free.
    /// </summary>
    public Task<VerifiedRun> VerifyAsync(ReadOnlyMemory<byte> replay, DailyChallenge challenge, CancellationToken abandoned)
    {
        var job = new Job(replay, challenge, abandoned, new TaskCompletionSource<VerifiedRun>(TaskCreationOptions.RunContinuationsAsynchronously));
        if (!_jobs.TryAdd(job))
        {
            throw new VerificationQueueFullException();
        }

        return job.Result.Task;
    }

    public void Dispose()
    {
        _jobs.CompleteAdding();
        foreach (var worker in _workers)
        {
            worker.Join();
        }

        _jobs.Dispose();
    }

    private void Work()
    {
        foreach (var job in _jobs.GetConsumingEnumerable())
        {
            if (job.Abandoned.IsCancellationRequested)
            {
                job.Result.TrySetCanceled(job.Abandoned);
                continue;
            }

            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(job.Abandoned);
            deadline.CancelAfter(_bounds.Deadline);
            try
            {
                job.Result.TrySetResult(_verifier.Verify(job.Replay, job.Challenge, _bounds, deadline.Token));
            }
            catch (ReplayRefusedException refused)
            {
                job.Result.TrySetException(refused);
            }
            catch (OperationCanceledException) when (job.Abandoned.IsCancellationRequested)
            {
                job.Result.TrySetCanceled(job.Abandoned);
            }
            catch (OperationCanceledException)
            {
                job.Result.TrySetException(new ReplayRefusedException(
                    ReplayFault.TooLong, $"the replay took longer than {_bounds.Deadline.TotalSeconds:0.#} s to play"));
            }
            catch (Exception e)
            {
                // A replay that throws inside the game is hostile or broken; the verifier thread lives on for the next.
                _log.LogWarning(e, "a replay of {Day} failed in play", ChallengeDay.Text(job.Challenge.Day));
                job.Result.TrySetException(new ReplayRefusedException(ReplayFault.Unreadable, "the replay could not be played to its end"));
            }
        }
    }

    private sealed record Job(ReadOnlyMemory<byte> Replay, DailyChallenge Challenge, CancellationToken Abandoned, TaskCompletionSource<VerifiedRun> Result);
}
