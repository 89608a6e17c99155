namespace Burrow.Game.StaticData;

/// <summary>Marks an element of a screen layout that shows words: its <see cref="UiLook.FontSize"/> must be above 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextElementAttribute : Attribute
{
}
