namespace Vorrand.Engine.UI;

/// <summary>A drag handler told when a pointer goes down on it, before any drag has begun (lists stop gliding).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
