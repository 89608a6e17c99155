/*
 * Registers a native callback that carries raylib's trace lines into the game's log; run before
 * InitWindow, it also catches what window creation reports.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Burrow.Engine.Diagnostics;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>Sends raylib's warnings and errors to the game's log; its information lines are dropped.</summary>
internal static unsafe class RaylibLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
        {
            return;
        }

        // raylib passes a printf format and its argument list, valid only during this call, so the
        // text is built here.
        var message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        // Fatal ranks above Error, so it is logged as an error too.
        if (level >= (int)TraceLogLevel.Error)
        {
            Log.Error(message);
        }
        else
        {
            Log.Warning(message);
        }
    }
}
