/*
 * Decides the prefix Log.Format puts before a line; Info gets none.
 */
namespace Burrow.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
