using System.Diagnostics;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Platform;

namespace Vorrand.DeviceServices;

/// <summary>
/// Makes every sound of the game by code at start-up: the thirteen effects and the two music loops. The same
/// call always gives the same samples. Effects peak at about −2 dB; music sits 14 dB below them.
/// </summary>
public static partial class SoundSynth
{
    /// <summary>Frames per second of every clip.</summary>
    public const int SampleRate = SynthTrack.SampleRate;

    /// <summary>Peak of the loudest effects.</summary>
    public const float EffectPeak = 0.8f;

    /// <summary>Music level below the effects' peak, in decibels.</summary>
    public const float MusicHeadroomDb = 14f;

    /// <summary>Peak of both music loops.</summary>
    public static float MusicPeak => EffectPeak * MathF.Pow(10f, -MusicHeadroomDb / 20f);

    /// <summary>The clip of one effect.</summary>
    public static AudioClip CreateEffect(AudioType type)
    {
        var track = type switch
        {
            AudioType.Click => Click(),
            AudioType.EatGoal => EatGoal(),
            AudioType.EatNormal => EatNormal(),
            AudioType.HoleLevelUp => HoleLevelUp(),
            AudioType.Popup => Popup(),
            AudioType.Popup2 => Popup2(),
            AudioType.GameOver => GameOver(),
            AudioType.ChestOpen => ChestOpen(),
            AudioType.Tick => Tick(),
            AudioType.Revive => Revive(),
            AudioType.Coin => Coin(),
            AudioType.Bomb => Bomb(),
            AudioType.Star => Star(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no sound for this effect"),
        };
        track.HighPass(20f);
        return track.Master(type.ToString(), EffectPeak * Loudness(type));
    }

    /// <summary>The game scene's loop: upbeat and light.</summary>
    public static AudioClip CreateGameMusic() => GameMusic().Master("GameMusic", MusicPeak);

    /// <summary>The home screen's loop: calmer.</summary>
    public static AudioClip CreateHomeMusic() => HomeMusic().Master("HomeMusic", MusicPeak);

    /// <summary>Every effect and both loops, logging how long the synthesis took.</summary>
    public static SoundSet CreateAll()
    {
        long start = Stopwatch.GetTimestamp();
        var types = Enum.GetValues<AudioType>();
        var effects = new AudioClip[types.Length];
        AudioClip? game = null, home = null;
        // Every clip has its own buffers: they are made side by side to keep start-up short.
        Parallel.Invoke(
            () => game = CreateGameMusic(),
            () => home = CreateHomeMusic(),
            () => Parallel.For(0, types.Length, i => effects[i] = CreateEffect(types[i])));
        var settings = new AudioSettings();
        for (int i = 0; i < types.Length; i++)
            settings.AudioData.Add(new AudioData { name = types[i], audioClip = effects[i] });
        var set = new SoundSet(settings, game!, home!);
        var elapsed = Stopwatch.GetElapsedTime(start);
        Log.Info(FormattableString.Invariant($"[Sound] {settings.AudioData.Count} effects and 2 music loops synthesised in {elapsed.TotalMilliseconds:0} ms"));
        return set;
    }

    // The soft everyday sounds sit below the events the player should notice.
    private static float Loudness(AudioType type) => type switch
    {
        AudioType.Click => 0.55f,
        AudioType.Tick => 0.6f,
        AudioType.EatNormal => 0.7f,
        AudioType.Popup or AudioType.Popup2 => 0.75f,
        AudioType.Bomb => 1.05f,
        _ => 1f,
    };
}
