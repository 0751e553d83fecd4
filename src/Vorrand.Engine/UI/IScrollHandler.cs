namespace Vorrand.Engine.UI;

/// <summary>A component told when the mouse wheel turns over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
