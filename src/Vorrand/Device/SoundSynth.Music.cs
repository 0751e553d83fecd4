namespace Vorrand.DeviceServices;

public static partial class SoundSynth
{
    private static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    // Game scene: 120 BPM, eight bars of I-vi-IV-V with a bouncing bass, off-beat stabs, a marimba tune and light drums.
    private static SynthTrack GameMusic()
    {
        const double beat = 0.5;
        const int bars = 8;
        // Chords as MIDI notes (root, third, fifth), C major: C Am F G C Em F G.
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [52, 55, 59], [53, 57, 60], [55, 59, 62]];
        // The tune: eighth-note steps per bar, -1 a rest; scale degrees of C major pentatonic above C5.
        int[][] tune =
        [
            [0, -1, 2, 4, -1, 4, 5, -1], [4, -1, 2, 0, -1, 2, 4, -1], [5, -1, 4, 2, -1, 0, 2, -1], [4, 2, -1, 1, -1, -1, 2, -1],
            [0, -1, 2, 4, -1, 4, 5, -1], [7, -1, 5, 4, -1, 2, 4, -1], [5, -1, 4, 2, -1, 4, 5, -1], [7, 5, -1, 4, -1, -1, -1, -1],
        ];

        int[] bassSteps = [1, 0, 0, 1, 1, 0, 1, 0];
        int[] bassNotes = [0, 0, 0, 2, 0, 0, 2, 0]; // root or fifth of the chord
        int[] pentatonic = [72, 74, 76, 79, 81, 84, 86, 88];
        var mix = SynthTrack.RenderBars(bars * 4 * beat, bars, parts: 4, (t, bar) =>
        {
            double barStart = bar * 4 * beat;
            var chord = chords[bar];
            for (int step = 0; step < 8; step++)
            {
                double at = barStart + step * beat / 2;
                if (bassSteps[step] == 1)
                {
                    float f = Note(chord[bassNotes[step]] - 24);
                    t.Tone(at, beat * 0.45, f, f, 0.55f, SynthShape.Triangle, 0.004f, 0.16f);
                }
                if (step % 2 == 1)
                    for (int n = 0; n < chord.Length; n++)
                        t.Tone(at, beat * 0.3, Note(chord[n]), Note(chord[n]), 0.09f, SynthShape.Round, 0.003f, 0.07f);
                if (tune[bar][step] is var degree and >= 0)
                {
                    float f = Note(pentatonic[degree]);
                    t.Tone(at, beat * 0.9, f, f, 0.3f, SynthShape.Mallet, 0.002f, 0.16f);
                }
                // Drums: kick on 1 and 3, a soft snare on 2 and 4, a hat on every off-beat.
                if (step % 4 == 0)
                    t.Tone(at, 0.16, 140f, 48f, 0.32f, SynthShape.Sine, 0.002f, 0.07f);
                if (step % 4 == 2)
                    t.Noise(at, 0.14, 1800f, 1400f, 0.22f, (uint)(100 + bar * 8 + step), 0.001f, 0.045f, 1.1f);
                if (step % 2 == 1)
                    t.Noise(at, 0.04, 8000f, 8000f, 0.08f, (uint)(500 + bar * 8 + step), 0.0005f, 0.012f, 0.8f);
            }
        });
        mix.Echo((float)(beat * 0.75), 0.28f, 0.18f);
        mix.LowPass(9000f);
        mix.HighPass(30f);
        return mix;
    }

    // Home screen: 90 BPM, four bars of Fmaj7-Em7-Dm7-Cmaj7 as a soft pad with a slow bell arpeggio and a sine bass.
    private static SynthTrack HomeMusic()
    {
        const double beat = 60.0 / 90.0;
        const int bars = 4;
        int[][] chords = [[53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [48, 52, 55, 59]];
        int[] arpeggio = [0, 1, 2, 3, 2, 3, 1, 2];

        var mix = SynthTrack.RenderBars(bars * 4 * beat, bars, parts: 4, (t, bar) =>
        {
            double barStart = bar * 4 * beat;
            var chord = chords[bar];
            double barLength = 4 * beat;
            // The pad overlaps into the next bar a little so chord changes breathe instead of cutting.
            for (int n = 0; n < chord.Length; n++)
            {
                float f = Note(chord[n]);
                t.Tone(barStart, barLength + 0.3, f, f * 1.002f, 0.16f, SynthShape.Triangle, 0.45f, 3.5f);
            }
            float root = Note(chord[0] - 12);
            t.Tone(barStart, barLength, root, root, 0.4f, SynthShape.Sine, 0.05f, 2.2f);
            for (int step = 0; step < 8; step++)
            {
                float f = Note(chord[arpeggio[step]] + 12);
                t.Bell(barStart + step * beat / 2, beat, f, 0.09f, 0.3f, partials: 3);
            }
        });
        mix.Echo((float)(beat * 0.75), 0.35f, 0.3f);
        mix.LowPass(6000f);
        mix.HighPass(30f);
        return mix;
    }
}
