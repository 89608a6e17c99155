namespace Burrow.Engine.Input;

public interface IUiRaycaster { bool TryHit(System.Numerics.Vector2 screen, out Burrow.Engine.Objects.GameObject target); }
