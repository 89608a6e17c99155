using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Burrow.Hosting;

namespace Burrow.Tests.Desktop.Hosting;

/// <summary>The window's compilation of the game's code ahead of its first use.</summary>
public sealed class CodeWarmupTests
{
    // The warm-up runs on a background thread: a member it cannot reflect over would end the whole game there.
    [Fact]
    public void TheWarmUpGoesThroughEveryTypeAndEveryGenericInstantiationTheGameNamesWithoutAFault()
    {
        var fault = Record.Exception(CodeWarmup.CompileAll);

        Assert.Null(fault);
    }

    // Members that implement an interface without being declared virtual themselves are the ones the runtime's
    // preparation passed over: a state's Enter, a pointer handler, a service's member. The engine is loaded afresh in a
    // context of its own, so that no other test of this process has called them yet.
    [Theory]
    [InlineData("Burrow.Engine.Rendering.MeshRenderer", "Burrow.Engine.Rendering.IRegistryMember.get_RegistryIndex")]
    [InlineData("Burrow.Engine.UI.ApproximateGlyphMetrics", "LineHeight")]
    public void AfterTheWarmUpTheFirstCallOfAnInterfaceMembersImplementationCompilesNothing(string typeName, string methodName)
    {
        // Not collectible: the runtime prepares the members of a collectible assembly whole, so the fault would not show.
        var context = new AssemblyLoadContext(nameof(CodeWarmupTests) + methodName);
        var engine = context.LoadFromAssemblyPath(typeof(global::Burrow.Engine.Runtime).Assembly.Location);
        var type = engine.GetType(typeName, throwOnError: true)!;
        CodeWarmup.CompileAll([engine]);
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;

        var compiled = CompiledByFirstCall(method, RuntimeHelpers.GetUninitializedObject(type));

        Assert.Equal(0, compiled);
    }

    // The delegates are called straight from here: a lambda around them would itself compile on its first call.
    private static long CompiledByFirstCall(MethodInfo method, object target)
    {
        long before;
        if (method.ReturnType == typeof(int))
        {
            var getter = method.CreateDelegate<Func<int>>(target);
            before = JitInfo.GetCompiledMethodCount(currentThread: true);
            _ = getter();
        }
        else
        {
            var lineHeight = method.CreateDelegate<Func<float, float>>(target);
            before = JitInfo.GetCompiledMethodCount(currentThread: true);
            _ = lineHeight(1f);
        }

        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
