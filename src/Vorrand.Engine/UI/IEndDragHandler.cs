namespace Vorrand.Engine.UI;

/// <summary>A component told when the dragging pointer lifts.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
