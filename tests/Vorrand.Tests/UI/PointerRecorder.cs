/*
 * Turns pointer callbacks into short text lines, so a test can compare the whole order of events
 * with a list of strings. Several recorders can be given the same list, and their lines then
 * interleave in the order the calls arrive.
 */
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

/// <summary>Writes every pointer event it gets, with the pointer id, into a shared log.</summary>
public sealed class PointerRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData e) => Log.Add($"{Name} down {e.PointerId}");
    public void OnPointerUp(PointerEventData e) => Log.Add($"{Name} up {e.PointerId}");
    public void OnPointerClick(PointerEventData e) => Log.Add($"{Name} click {e.PointerId}");
    public void OnBeginDrag(PointerEventData e) => Log.Add($"{Name} begin {e.PointerId}");
    /// <summary>
    /// The one line that carries a position, and only its x. Expected strings such as "A drag 0
    /// 230" rely on whole-number coordinates, which print without a decimal separator.
    /// </summary>
    public void OnDrag(PointerEventData e) => Log.Add($"{Name} drag {e.PointerId} {e.Position.X}");
    public void OnEndDrag(PointerEventData e) => Log.Add($"{Name} end {e.PointerId}");
}
