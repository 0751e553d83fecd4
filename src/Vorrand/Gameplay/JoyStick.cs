using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Gameplay;

/// <summary>The joystick's look: its base rectangle and the knob that follows the finger.</summary>
public sealed class JoyStick : Component
{
    public RectTransform? joyStickObj;
    public RectTransform? Knob;

    protected override void Awake() => joyStickObj ??= Transform as RectTransform;
}
