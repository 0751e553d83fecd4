namespace Vorrand.Gameplay;

/// <summary>Where the joystick's base sits.</summary>
public enum JoystickMode
{
    /// <summary>The base jumps to where the finger touches down.</summary>
    Floating = 0,

    /// <summary>The base stays at a fixed place.</summary>
    Fixed = 1,
}
