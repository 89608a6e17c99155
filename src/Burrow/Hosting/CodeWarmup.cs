using System.Reflection;
using System.Runtime.CompilerServices;

namespace Burrow.Hosting;

/// <summary>
/// Compiles the game's code ahead of its first use, on a background thread of low priority while the loading screen
/// and the merge phase run. Without it, the first frame that reaches a path of code (the first drop, the first break,
/// the first bomb) stalls for its compilation: a few milliseconds on the frame the player is watching.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts the compilation of every method of the engine, the game, the program and the physics library.</summary>
    public static void Start()
    {
        var thread = new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        thread.Start();
    }

    private static void CompileAll()
    {
        Assembly[] assemblies = [typeof(Engine.Runtime).Assembly, typeof(Game.AllServices).Assembly, typeof(CodeWarmup).Assembly, typeof(Jitter2.World).Assembly];
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(Declared))
                {
                    Compile(method);
                }

                foreach (var constructor in type.GetConstructors(Declared))
                {
                    Compile(constructor);
                }
            }
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            // Methods the runtime will not compile ahead (entry points called from native code) compile on first use.
        }
    }
}
