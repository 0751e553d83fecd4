namespace Vorrand.Engine.UI;

/// <summary>A component told when a pointer goes down and up on the element without dragging away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
