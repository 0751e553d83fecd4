namespace Vorrand.DeviceServices;

/// <summary>Where effects are sent: the registered player, or nowhere before the sound controller exists.</summary>
public static class Sounds
{
    public static ISoundPlayer? Player { get; set; }

    public static void Play(AudioType type) => Player?.PlaySound(type);
}
