using Vorrand.Engine.Audio;

namespace Vorrand.DeviceServices;

/// <summary>Everything the sound controller plays: the effect settings and the two music loops.</summary>
public sealed record SoundSet(AudioSettings Settings, AudioClip GameMusic, AudioClip HomeMusic);
