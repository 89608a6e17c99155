/*
 * Names the frame's two routine passes; only end-of-frame waits resume in the second.
 */
namespace Burrow.Engine.Routines;

internal enum RoutineTiming
{
    Normal,
    EndOfFrame,
}
