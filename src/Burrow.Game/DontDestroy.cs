using Burrow.Engine.Objects;

namespace Burrow.Game;

/// <summary>Keeps its object (its root, for a child) alive when another scene replaces the current one.</summary>
public class DontDestroy : Behaviour
{
    protected override void Awake() => Runtime.DontDestroyOnLoad(GameObject);
}
