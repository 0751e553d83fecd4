namespace Vorrand.Engine.UI;

/// <summary>A component told when a pointer goes down on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
