namespace Vorrand.DeviceServices;

/// <summary>What stands in for the vibration motor on desktop: something that shakes the view.</summary>
public interface IHapticShaker
{
    /// <param name="strength">Largest offset in world units.</param>
    /// <param name="seconds">How long the shake takes to die away.</param>
    void Shake(float strength, float seconds);
}
