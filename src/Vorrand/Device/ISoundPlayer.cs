namespace Vorrand.DeviceServices;

/// <summary>Plays the game's sound effects; the sound controller registers itself as the player.</summary>
public interface ISoundPlayer
{
    void PlaySound(AudioType type);
}
