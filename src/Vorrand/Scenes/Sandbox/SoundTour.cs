using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Scenes.Sandbox;

/// <summary>Plays each effect in turn, with the haptic the game pairs it with, and switches the music halfway.</summary>
public sealed class SoundTour : Component
{
    private static readonly AudioType[] Effects = Enum.GetValues<AudioType>();

    private float _next = 0.5f;
    private int _played;

    /// <summary>Seconds between two effects.</summary>
    public float Period { get; set; } = 0.9f;

    /// <summary>Effects played so far.</summary>
    public int Played => _played;

    protected override void Start() => SoundController.Instance?.PlayBgMusic2();

    protected override void Update()
    {
        _next -= GameTime.DeltaTime;
        if (_next > 0f || SoundController.Instance is not { } sound)
            return;
        _next = Period;
        var type = Effects[_played % Effects.Length];
        sound.PlayAudio(type);
        Haptic.PlayHaptic(HapticOf(type));
        Log.Info($"[Sound] sandbox plays {type}");
        _played++;
        if (_played == Effects.Length)
            sound.PlayBgMusic();
    }

    private static HapticPreset HapticOf(AudioType type) => type switch
    {
        AudioType.Bomb => HapticPreset.HeavyImpact,
        AudioType.Star => HapticPreset.MediumImpact,
        AudioType.EatGoal or AudioType.Coin => HapticPreset.LightImpact,
        _ => HapticPreset.None,
    };
}
