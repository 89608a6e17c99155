using Burrow.Engine.Input;

namespace Burrow.Game.Input;

/// <summary>The keys of each action: B buys, Space or D drops, S sells, the arrows move, Enter confirms, M the music, Esc back.</summary>
public static class KeyBindings
{
    private static readonly Key[][] Keys =
    [
        [Key.B],
        [Key.Space, Key.D],
        [Key.S],
        [Key.Up],
        [Key.Down],
        [Key.Left],
        [Key.Right],
        [Key.Enter],
        [Key.M],
        [Key.Escape],
    ];

    public static int ActionCount => Keys.Length;

    /// <summary>The keys bound to <paramref name="action"/>.</summary>
    public static ReadOnlySpan<Key> Of(PlayerAction action) => Keys[(int)action];
}
