namespace Vorrand.DeviceServices;

public static partial class SoundSynth
{
    // Note frequencies used below (equal temperament, A4 = 440 Hz).
    private const float C4 = 261.63f, E4 = 329.63f, F4 = 349.23f, Fs4 = 369.99f, G4 = 392f;
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, G5 = 783.99f, B5 = 987.77f;
    private const float C6 = 1046.5f, E6 = 1318.51f, G6 = 1567.98f, B6 = 1975.53f;

    // A soft, low tick: quiet enough to follow every button press.
    private static SynthTrack Click()
    {
        var t = new SynthTrack(0.06);
        t.Tone(0, 0.06, 1300f, 900f, 0.8f, SynthShape.Sine, 0.001f, 0.011f);
        t.Noise(0, 0.02, 2500f, 1500f, 0.35f, 11, 0.0005f, 0.004f, 0.7f);
        t.LowPass(5000f);
        return t;
    }

    // Bright rising blip for a goal eaten.
    private static SynthTrack EatGoal()
    {
        var t = new SynthTrack(0.2);
        t.Tone(0, 0.2, 720f, 1480f, 0.7f, SynthShape.Round, 0.003f, 0.07f);
        t.Tone(0.02, 0.18, 1440f, 2960f, 0.18f, SynthShape.Sine, 0.003f, 0.045f);
        return t;
    }

    // Softer, lower pop for anything else eaten.
    private static SynthTrack EatNormal()
    {
        var t = new SynthTrack(0.13);
        t.Tone(0, 0.13, 520f, 230f, 0.8f, SynthShape.Sine, 0.002f, 0.035f);
        t.Noise(0, 0.015, 1200f, 800f, 0.2f, 23, 0.0005f, 0.004f);
        t.LowPass(2400f);
        return t;
    }

    // Rising major arpeggio as the hole grows.
    private static SynthTrack HoleLevelUp()
    {
        var t = new SynthTrack(0.75);
        ReadOnlySpan<float> notes = [C5, E5, G5, C6];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double start = i * 0.085;
            t.Tone(start, last ? 0.45 : 0.3, notes[i], notes[i], 0.5f, SynthShape.Triangle, 0.004f, last ? 0.16f : 0.1f);
            t.Tone(start, 0.2, notes[i] * 2f, notes[i] * 2f, 0.1f, SynthShape.Sine, 0.004f, 0.05f);
        }
        t.Echo(0.11f, 0.25f, 0.3f);
        return t;
    }

    // Airy whoosh that swells upward: a popup arriving.
    private static SynthTrack Popup()
    {
        var t = new SynthTrack(0.36);
        t.Noise(0, 0.36, 500f, 4200f, 0.9f, 31, 0.14f, 0.09f, 0.6f);
        t.Tone(0.05, 0.3, 480f, 960f, 0.12f, SynthShape.Sine, 0.08f, 0.1f);
        return t;
    }

    // A second, falling and breathier whoosh.
    private static SynthTrack Popup2()
    {
        var t = new SynthTrack(0.32);
        t.Noise(0, 0.32, 3600f, 700f, 0.9f, 37, 0.04f, 0.09f, 0.9f);
        t.Tone(0, 0.28, 1100f, 640f, 0.1f, SynthShape.Sine, 0.03f, 0.08f);
        return t;
    }

    // Falling, sad four-note phrase; the last note sags with vibrato.
    private static SynthTrack GameOver()
    {
        var t = new SynthTrack(0.8);
        ReadOnlySpan<float> notes = [G4, Fs4, F4];
        for (int i = 0; i < notes.Length; i++)
            t.Tone(i * 0.15, 0.17, notes[i], notes[i] * 0.99f, 0.6f, SynthShape.Round, 0.01f, 0.2f);
        t.Tone(0.45, 0.35, E4, E4 * 0.94f, 0.65f, SynthShape.Round, 0.012f, 0.2f, vibrato: 0.012f, vibratoRate: 6f);
        t.LowPass(2200f);
        return t;
    }

    // A rising shower of bell pings with a faint shimmer.
    private static SynthTrack ChestOpen()
    {
        var t = new SynthTrack(0.75);
        ReadOnlySpan<float> scale = [C6, 1174.66f, E6, G6, 1760f, 2093f, 2349.32f, 2637.02f];
        var pick = new SynthNoise(7);
        for (int i = 0; i < 12; i++)
        {
            double start = 0.4 * Math.Sqrt(i / 12.0); // pings come faster as they climb
            int step = Math.Min(scale.Length - 1, i * scale.Length / 12 + (pick.Next01() < 0.3f ? 1 : 0));
            float level = 0.3f + 0.1f * pick.Next01();
            t.Bell(start, Math.Min(0.3, 0.75 - start), scale[step], level, 0.09f);
        }
        t.Noise(0, 0.5, 7000f, 9000f, 0.06f, 41, 0.05f, 0.15f);
        t.Echo(0.07f, 0.3f, 0.25f);
        return t;
    }

    // A clock tick: hard, bright and dry, clearly apart from the soft button click.
    private static SynthTrack Tick()
    {
        var t = new SynthTrack(0.07);
        t.Noise(0, 0.012, 5000f, 5000f, 0.9f, 53, 0.0003f, 0.003f, 0.3f);
        t.Tone(0, 0.07, 3150f, 3150f, 0.35f, SynthShape.Sine, 0.0005f, 0.012f);
        t.Tone(0, 0.07, 4720f, 4720f, 0.2f, SynthShape.Sine, 0.0005f, 0.008f);
        return t;
    }

    // A hopeful major chord, strummed upward and swelling.
    private static SynthTrack Revive()
    {
        var t = new SynthTrack(0.8);
        ReadOnlySpan<float> chord = [C4, E4, G4, C5, D5];
        for (int i = 0; i < chord.Length; i++)
        {
            double start = i * 0.025;
            t.Tone(start, 0.8 - start, chord[i], chord[i] * 1.004f, 0.32f, SynthShape.Triangle, 0.06f, 0.45f);
            t.Tone(start, 0.8 - start, chord[i] * 1.003f, chord[i] * 1.007f, 0.12f, SynthShape.Sine, 0.08f, 0.4f);
        }
        t.Tone(0.12, 0.6, C6, C6, 0.08f, SynthShape.Sine, 0.1f, 0.25f);
        return t;
    }

    // The classic two-tone coin: a short low note and a long higher one.
    private static SynthTrack Coin()
    {
        var t = new SynthTrack(0.45);
        t.Tone(0, 0.075, B5, B5, 0.5f, SynthShape.Square, 0.001f);
        t.Tone(0.075, 0.375, E6, E6, 0.5f, SynthShape.Square, 0.001f, 0.12f);
        t.LowPass(6000f);
        return t;
    }

    // A noisy boom: a falling thump under a darkening burst of noise.
    private static SynthTrack Bomb()
    {
        var t = new SynthTrack(0.8);
        t.Tone(0, 0.8, 120f, 36f, 1f, SynthShape.Sine, 0.002f, 0.28f);
        t.Noise(0, 0.8, 2600f, 160f, 1.6f, 61, 0.002f, 0.2f, 1.2f, lowPass: true);
        t.Saturate(2.2f);
        t.HighPass(25f);
        return t;
    }

    // A two-bell chime for each star shown.
    private static SynthTrack Star()
    {
        var t = new SynthTrack(0.7);
        t.Bell(0, 0.7, E6, 0.5f, 0.22f);
        t.Bell(0.07, 0.63, B6, 0.35f, 0.2f);
        t.Tone(0, 0.5, G6 * 0.5f, G6 * 0.5f, 0.08f, SynthShape.Sine, 0.01f, 0.15f);
        return t;
    }
}
