namespace Vorrand.DeviceServices;

/// <summary>Oscillator shapes of the sound synthesiser; all band-limited enough for short game sounds.</summary>
internal enum SynthShape
{
    Sine,

    /// <summary>Sine with a little of its third harmonic: rounder and brighter than a sine.</summary>
    Round,

    /// <summary>The first odd harmonics of a square: the classic chip tone, without the harsh top.</summary>
    Square,

    /// <summary>Triangle from its first odd harmonics: soft, flute-like.</summary>
    Triangle,

    /// <summary>Sine with a quiet fourth partial: a mallet or marimba.</summary>
    Mallet,
}
