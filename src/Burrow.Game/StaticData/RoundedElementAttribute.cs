namespace Burrow.Game.StaticData;

/// <summary>Marks an element of a screen layout drawn as a rounded panel: without a style, its <see cref="UiLook.Corner"/> must be above 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RoundedElementAttribute : Attribute
{
}
