using Burrow.Engine.Objects;

namespace Burrow.Game.UI;

/// <summary>A screen of the UI root: showing activates its object, hiding deactivates it; fades are the menus' own.</summary>
public abstract class MenuBase : Behaviour
{
    public virtual void Show() => GameObject.SetActive(true);

    /// <summary>Shows the menu for a content id; menus without a use for the id ignore it.</summary>
    public virtual void Show(int id) => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);
}
