using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.DeviceServices;

/// <summary>Put on a control: pressing it plays a haptic preset.</summary>
public sealed class HapticFeedback : Component, IPointerDownHandler
{
    public HapticPreset type = HapticPreset.None;

    public void OnPointerDown(PointerEventData eventData) => Haptic.PlayHaptic(type);
}
