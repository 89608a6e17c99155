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

    /// <summary>Starts the compilation of every method of the engine, the game, the program, the physics library and the window's bindings.</summary>
    public static void Start()
    {
        var thread = new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        thread.Start();
    }

    /// <summary>The compilation itself, on the calling thread.</summary>
    internal static void CompileAll() =>
        CompileAll([typeof(Engine.Runtime).Assembly, typeof(Game.AllServices).Assembly, typeof(CodeWarmup).Assembly, typeof(Jitter2.World).Assembly, typeof(Raylib_cs.Raylib).Assembly]);

    /// <summary>Compiles every method of <paramref name="assemblies"/> and of the closed generic types they name, on the calling thread.</summary>
    internal static void CompileAll(IReadOnlyList<Assembly> assemblies)
    {
        var closed = new HashSet<Type>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                CompileDeclared(type, null);
                try
                {
                    CollectClosedGenerics(type, closed);
                }
                catch (Exception e) when (e is TypeLoadException or FileNotFoundException or NotSupportedException)
                {
                    // A member naming a type that cannot load is left to compile on first use, if it is ever used.
                }
            }
        }

        // The code of a generic type is shared per instantiation and made on its first use: the game's pools, lists
        // and sets of its own types and the physics library's buffers of body data would otherwise compile on the
        // frame of the first drop, break or bomb.
        foreach (var type in closed)
        {
            CompileDeclared(type, Handles(type.GetGenericArguments()));
            TouchDefaultComparers(type);
        }
    }

    private static void CompileDeclared(Type type, RuntimeTypeHandle[]? instantiation)
    {
        foreach (var method in type.GetMethods(Declared))
        {
            Compile(method, instantiation);
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            Compile(constructor, instantiation);
        }
    }

    /// <summary>Adds the closed generic types that the fields, parameters and results of <paramref name="type"/> name.</summary>
    private static void CollectClosedGenerics(Type type, HashSet<Type> closed)
    {
        foreach (var field in type.GetFields(Declared))
        {
            AddClosedGeneric(field.FieldType, closed);
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (method.ContainsGenericParameters)
            {
                continue;
            }

            AddClosedGeneric(method.ReturnType, closed);
            foreach (var parameter in method.GetParameters())
            {
                AddClosedGeneric(parameter.ParameterType, closed);
            }
        }
    }

    private static void AddClosedGeneric(Type type, HashSet<Type> closed)
    {
        while (type.HasElementType)
        {
            type = type.GetElementType()!;
        }

        if (!type.IsConstructedGenericType || type.ContainsGenericParameters || !closed.Add(type))
        {
            return;
        }

        foreach (var argument in type.GetGenericArguments())
        {
            AddClosedGeneric(argument, closed);
        }
    }

    /// <summary>
    /// Makes the equality comparer a collection of <paramref name="type"/>'s elements finds on its first search (a
    /// removal from a list of bodies, a lookup of a cell): the runtime builds it by reflection, a fraction of a millisecond.
    /// </summary>
    private static void TouchDefaultComparers(Type type)
    {
        foreach (var argument in type.GetGenericArguments())
        {
            if (argument.IsByRefLike || argument.IsPointer || argument == typeof(void))
            {
                continue;
            }

            try
            {
                _ = typeof(EqualityComparer<>).MakeGenericType(argument).GetProperty(nameof(EqualityComparer<int>.Default))!.GetValue(null);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or TargetInvocationException or TypeLoadException)
            {
                // A type no collection can hold needs no comparer.
            }
        }
    }

    private static RuntimeTypeHandle[] Handles(Type[] types)
    {
        var handles = new RuntimeTypeHandle[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            handles[i] = types[i].TypeHandle;
        }

        return handles;
    }

    private static void Compile(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return;
        }

        try
        {
            // An interface method's implementation that is not itself declared virtual (a sealed virtual slot) is
            // passed over by PrepareMethod until its entry point exists: asking for its address makes the entry point,
            // without which every such method (a state's Enter, a pointer handler, a service's member) compiled on the
            // frame that first calls it.
            _ = method.MethodHandle.GetFunctionPointer();
            if (instantiation is null)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            // Methods the runtime will not compile ahead (entry points called from native code) compile on first use.
        }
    }
}
