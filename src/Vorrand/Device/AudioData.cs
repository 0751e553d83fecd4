using Vorrand.Engine.Audio;

namespace Vorrand.DeviceServices;

/// <summary>One effect of the sound settings: its type and its clip.</summary>
public sealed class AudioData
{
    public AudioType name;

    public AudioClip? audioClip;
}
