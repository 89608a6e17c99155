namespace Burrow.Engine.Input;

/// <summary>A component told about the pointer gesture that began on its object (or UI element).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
