namespace Vorrand.Engine.UI;

/// <summary>A component told when the dragging pointer moves (the element keeps the drag until the pointer lifts).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
