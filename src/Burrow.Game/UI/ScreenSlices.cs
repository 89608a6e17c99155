using Burrow.Engine;

namespace Burrow.Game.UI;

/// <summary>
/// A run's installed screens: the slices the game declares, installed when its content is registered, and any a test
/// installs beside them before the game starts. The state machine and every level's UI root are built over this list.
/// </summary>
public sealed class ScreenSlices
{
    private readonly List<ScreenSlice> _installed = new();
    private bool _declaredInstalled;

    public IReadOnlyList<ScreenSlice> Installed => _installed;

    /// <summary>The slices of <paramref name="runtime"/>'s run.</summary>
    public static ScreenSlices Of(Runtime runtime) => runtime.Service<ScreenSlices>();

    /// <summary>One of each slice the game declares, in the order of their type names, so that every run agrees.</summary>
    public static IReadOnlyList<ScreenSlice> Declared()
    {
        var types = DeclaredTypes.Of<ScreenSlice>();
        var names = new List<string>(types.Keys);
        names.Sort(StringComparer.Ordinal);
        var slices = new List<ScreenSlice>(names.Count);
        for (var i = 0; i < names.Count; i++)
        {
            slices.Add((ScreenSlice)Activator.CreateInstance(types[names[i]])!);
        }

        return slices;
    }

    /// <summary>Installs every slice the game declares, once a run.</summary>
    public void InstallDeclared(Runtime runtime)
    {
        if (_declaredInstalled)
        {
            return;
        }

        _declaredInstalled = true;
        var declared = Declared();
        for (var i = 0; i < declared.Count; i++)
        {
            Install(declared[i], runtime);
        }
    }

    /// <summary>Registers <paramref name="slice"/>'s templates and puts it after the slices installed before it.</summary>
    public void Install(ScreenSlice slice, Runtime runtime)
    {
        slice.Register(runtime);
        _installed.Add(slice);
    }
}
