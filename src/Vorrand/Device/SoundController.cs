using Vorrand.Engine.Audio;
using Vorrand.Engine.Platform;
using Vorrand.Foundation;

namespace Vorrand.DeviceServices;

/// <summary>
/// Plays the game's effects on one shared one-shot source and one of two music loops on the music source,
/// following the player's sound, music and volume settings. Lives for the whole run.
/// </summary>
public sealed class SoundController : Singleton<SoundController>, ISoundPlayer
{
    /// <summary>Volumes come from sliders; the on/off settings follow the volumes.</summary>
    public bool useSlider;

    public float musicVolume = 1f;

    public float soundVolume = 1f;

    /// <summary>The music source (its looping is set where the controller is built).</summary>
    public AudioSource? _bgMusicSource;

    /// <summary>Music of the game scene.</summary>
    public AudioClip? _bgMusicClip;

    /// <summary>Music of the home screen.</summary>
    public AudioClip? _bgMusicClip2;

    private AudioClip? _bgClip;

    private readonly Dictionary<AudioType, AudioClip> _audioClips = [];

    public AudioSettings? audioSettings;

    /// <summary>The controller's own source, used for every effect.</summary>
    public AudioSource? oneShotAudioSource;

    /// <summary>The clip chosen as background music, if any.</summary>
    public AudioClip? BackgroundClip => _bgClip;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance)
            return;
        FillClips();
        soundVolume = GameData.SoundVolume;
        musicVolume = GameData.MusicVolume;
        if (useSlider)
        {
            GameData.Music = GameData.MusicVolume > 0f;
            GameData.Sound = GameData.SoundVolume > 0f;
        }
        oneShotAudioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        Sounds.Player = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Sounds.Player, this))
            Sounds.Player = null;
    }

    /// <summary>Plays an effect once at full volume over earlier effects; nothing when sound is off.</summary>
    public void PlayAudio(AudioType type)
    {
        if (!GameData.Sound || oneShotAudioSource == null)
            return;
        oneShotAudioSource.Volume = 1f;
        oneShotAudioSource.PlayOneShot(GetClip(type));
    }

    /// <summary>
    /// Plays an effect once at a pitch; nothing when sound is off. The pitch is this sound's alone: the shared source,
    /// the effects still sounding on it and the ones after it keep theirs.
    /// </summary>
    public void PlayAudio(AudioType type, float pitch)
    {
        if (!GameData.Sound || oneShotAudioSource == null)
            return;
        oneShotAudioSource.PlayOneShot(GetClip(type), 1f, pitch);
    }

    void ISoundPlayer.PlaySound(AudioType type) => PlayAudio(type);

    /// <summary>The clip of an effect, or null when the settings have none.</summary>
    public AudioClip? GetClip(AudioType audioType) => _audioClips.GetValueOrDefault(audioType);

    public void ToggleMusic()
    {
        GameData.Music = !GameData.Music;
        UpdateMusic();
    }

    /// <summary>Starts the chosen music from its beginning when music is on, else stops it.</summary>
    public void UpdateMusic()
    {
        if (GameData.Music)
            PlayBackgroundMusic(_bgClip);
        else
            _bgMusicSource?.Stop();
    }

    /// <summary>Switches effects on or off; effects already playing finish.</summary>
    public void ToggleSound() => GameData.Sound = !GameData.Sound;

    public void ToggleVibrate() => GameData.Vibrate = !GameData.Vibrate;

    /// <summary>A settings switch: flips sound effects through the live controller, or in the save when there is none.</summary>
    public static void FlipSound()
    {
        if (Instance is { } sc)
            sc.ToggleSound();
        else
            GameData.Sound = !GameData.Sound;
    }

    /// <summary>A settings switch: flips music (starting or stopping it) through the live controller, or in the save.</summary>
    public static void FlipMusic()
    {
        if (Instance is { } sc)
            sc.ToggleMusic();
        else
            GameData.Music = !GameData.Music;
    }

    /// <summary>A settings switch: flips vibration through the live controller, or in the save.</summary>
    public static void FlipVibrate()
    {
        if (Instance is { } sc)
            sc.ToggleVibrate();
        else
            GameData.Vibrate = !GameData.Vibrate;
    }

    /// <summary>Sets and stores the music volume; music is on while it is above 0 and is neither started nor stopped.</summary>
    public void UpdateMusicVolume(float value)
    {
        value = Volume(value);
        GameData.MusicVolume = value;
        musicVolume = value;
        GameData.Music = value > 0f;
        if (_bgMusicSource != null)
            _bgMusicSource.Volume = value;
    }

    /// <summary>Sets and stores the effects volume; sound is on while it is above 0.</summary>
    public void UpdateSoundVolume(float value)
    {
        value = Volume(value);
        GameData.SoundVolume = value;
        soundVolume = value;
        GameData.Sound = value > 0f;
        if (oneShotAudioSource != null)
            oneShotAudioSource.Volume = value;
    }

    public void UpdateMusicData() => GameData.Music = GameData.MusicVolume > 0f;

    public void UpdateSoundData() => GameData.Sound = GameData.SoundVolume > 0f;

    /// <summary>Chooses the game-scene music and plays it when music is on.</summary>
    public void PlayBgMusic()
    {
        _bgClip = _bgMusicClip;
        if (GameData.Music)
            PlayBackgroundMusic(_bgClip);
    }

    /// <summary>Chooses the home-screen music and plays it when music is on.</summary>
    public void PlayBgMusic2()
    {
        _bgClip = _bgMusicClip2;
        if (GameData.Music)
            PlayBackgroundMusic(_bgClip);
    }

    /// <summary>Stops the music; the chosen clip stays chosen.</summary>
    public void StopBgMusic() => _bgMusicSource?.Stop();

    /// <summary>Restarts the music source on <paramref name="clip"/> at the music volume.</summary>
    public void PlayBackgroundMusic(AudioClip? clip)
    {
        if (clip == null)
        {
            Log.Warning("Music clip does not exist");
            return;
        }
        if (_bgMusicSource == null)
            return;
        _bgMusicSource.Stop();
        _bgMusicSource.Clip = clip;
        _bgMusicSource.Volume = musicVolume;
        _bgMusicSource.Play();
    }

    // One clip per effect. A second entry for a type is a data slip: say which and keep the first, so one
    // mistake does not leave the game without sound.
    private void FillClips()
    {
        _audioClips.Clear();
        if (audioSettings == null)
            return;
        foreach (var data in audioSettings.AudioData)
        {
            if (data.audioClip == null)
                continue;
            if (!_audioClips.TryAdd(data.name, data.audioClip))
                Log.Error($"[Sound] AudioSettings has a second entry for {data.name} ({data.audioClip.Name}); the first ({_audioClips[data.name].Name}) is kept.");
        }
    }

    // Sliders give 0 to 1; anything else (a stored NaN, an overshoot) is brought into range.
    private static float Volume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
