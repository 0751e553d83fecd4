namespace Vorrand.DeviceServices;

/// <summary>The effect clips of the game; each type should occur once.</summary>
public sealed class AudioSettings
{
    public List<AudioData> AudioData = [];
}
