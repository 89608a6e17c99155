using System.Collections;
using Burrow.Engine.Routines;

namespace Burrow.Game;

/// <summary>Runs timed routines for plain objects (states, services) on a long-lived component.</summary>
public interface ICoroutineRunner
{
    RoutineHandle StartCoroutine(IEnumerator routine);

    /// <summary>Stops a routine this runner started; a stale or finished handle stops nothing.</summary>
    void StopCoroutine(RoutineHandle handle);
}
