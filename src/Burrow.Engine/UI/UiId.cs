using Burrow.Engine.Objects;

namespace Burrow.Engine.UI;

/// <summary>
/// The stable id a screen or a button declares in its builder, for whatever drives the game from outside a player's
/// hands (the bot, a test): it stays when the element's object name, place, look or words change. A screen's id is
/// on its root, whose being active in the hierarchy is the screen being shown; a button's on the button's object.
/// </summary>
public sealed class UiId : Component
{
    public string Id { get; private set; } = string.Empty;

    /// <summary>Gives <paramref name="element"/> the id <paramref name="id"/>.</summary>
    public static void Declare(GameObject element, string id) => element.AddComponent<UiId>().Id = id;
}
