using System.Collections;
using Burrow.Engine.Routines;

namespace Burrow.Game.Core;

/// <summary>Runs timed routines for plain objects (states, services) on a long-lived component.</summary>
public interface ICoroutineRunner
{
    RoutineHandle StartCoroutine(IEnumerator routine);
}
