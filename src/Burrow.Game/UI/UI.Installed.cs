/*
 * Holds the screens installed beside the root's own and finds them by type.
 */
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

public partial class UI
{
    private readonly Dictionary<Type, MenuBase> _installedScreens = new();

    /// <summary>The installed screen of type <typeparamref name="T"/> (see <see cref="ScreenSlice"/>).</summary>
    public T Screen<T>()
        where T : MenuBase =>
        _installedScreens.TryGetValue(typeof(T), out var screen)
            ? (T)screen
            : throw new KeyNotFoundException($"the UI root holds no installed screen {typeof(T).Name}");

    internal void Install(MenuBase screen)
    {
        // The key is the run-time type, so Screen finds a menu by its exact class and not by a
        // base class; a second menu of one type throws and the first stays.
        if (!_installedScreens.TryAdd(screen.GetType(), screen))
        {
            throw new InvalidOperationException($"the UI root holds two installed screens of type {screen.GetType().Name}");
        }
    }
}
