using Vorrand.Engine.Audio;
using Vorrand.Engine.Scenes;

namespace Vorrand.DeviceServices;

/// <summary>Assembles the run-long sound controller with the synthesised sounds; the start-up scene calls it.</summary>
public static class SoundControllerBuilder
{
    /// <summary>
    /// Sounds already being made off the frame thread (the desktop starts them while its window opens), taken by
    /// the next <see cref="Build"/> instead of synthesising on the first frame.
    /// </summary>
    public static Task<SoundSet>? Early { get; set; }

    /// <summary>
    /// The live controller, or a new one: an object with the one-shot source, a child with the looping music
    /// source, and the synthesised effects and loops. The sounds are made only when a controller is built.
    /// </summary>
    public static SoundController Build(SoundSet? sounds = null)
    {
        if (SoundController.Instance is { } live)
            return live;
        var early = Early;
        Early = null;
        sounds ??= early?.GetAwaiter().GetResult() ?? SoundSynth.CreateAll();
        var root = new GameObject("SoundController");
        root.AddComponent<AudioSource>();
        var music = new GameObject("Music", root.Transform).AddComponent(new AudioSource { Loop = true });
        return root.AddComponent(new SoundController
        {
            _bgMusicSource = music,
            _bgMusicClip = sounds.GameMusic,
            _bgMusicClip2 = sounds.HomeMusic,
            audioSettings = sounds.Settings,
        });
    }
}
