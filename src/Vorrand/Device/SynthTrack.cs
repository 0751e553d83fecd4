using System.Runtime.CompilerServices;
using Vorrand.Engine.Audio;

namespace Vorrand.DeviceServices;

/// <summary>
/// A mono buffer that the synthesiser draws notes, noise and effects into. A looping track wraps everything
/// that runs past its end (note tails, echoes, filter state) back to its start, so its loop point has no seam.
/// </summary>
internal sealed class SynthTrack
{
    public const int SampleRate = 44100;

    private const float TwoPi = MathF.PI * 2f;

    private readonly float[] _samples;

    public SynthTrack(double seconds, bool loop = false)
    {
        _samples = new float[(int)Math.Round(seconds * SampleRate)];
        Loop = loop;
    }

    /// <summary>
    /// A looping track drawn bar by bar on <paramref name="parts"/> tracks side by side, then summed: bars only
    /// meet through note tails, which add, so the result does not depend on the split.
    /// </summary>
    public static SynthTrack RenderBars(double seconds, int bars, int parts, Action<SynthTrack, int> drawBar)
    {
        var tracks = new SynthTrack[parts];
        Parallel.For(0, parts, part =>
        {
            var track = new SynthTrack(seconds, loop: true);
            for (int bar = part; bar < bars; bar += parts)
                drawBar(track, bar);
            tracks[part] = track;
        });
        var mix = tracks[0];
        for (int part = 1; part < parts; part++)
        {
            var other = tracks[part]._samples;
            for (int i = 0; i < mix._samples.Length; i++)
                mix._samples[i] += other[i];
        }
        return mix;
    }

    public bool Loop { get; }

    public int Length => _samples.Length;

    public float[] Samples => _samples;

    /// <summary>
    /// Adds a note: <paramref name="shape"/> gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz,
    /// shaped by a linear attack, an exponential decay (time constant <paramref name="decay"/>) and a short release
    /// that ends at exactly zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // start-up code: skip the slow first tier
    public void Tone(double start, double length, float from, float to, float amp, SynthShape shape,
        float attack = 0.003f, float decay = 1e9f, float vibrato = 0f, float vibratoRate = 5.5f)
    {
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(length * SampleRate);
        if (count <= 0)
            return;
        float attackFrames = MathF.Max(1f, attack * SampleRate);
        float releaseFrames = MathF.Max(1f, MathF.Min(0.012f, (float)length * 0.25f) * SampleRate);
        float glide = MathF.Exp(MathF.Log(to / from) / count);
        float fade = MathF.Exp(-1f / (decay * SampleRate));
        float f = from;
        float level = 1f;
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float rate = f;
            if (vibrato > 0f)
            {
                float t = i / (float)SampleRate;
                rate *= 1f + vibrato * Sin(vibratoRate * t) * MathF.Min(1f, t * 4f);
            }
            phase += rate / SampleRate;
            if (phase >= 1f)
                phase -= 1f;
            float env = level * MathF.Min(1f, i / attackFrames) * MathF.Min(1f, (count - i) / releaseFrames);
            Add(first + i, amp * env * Oscillate(shape, phase));
            level *= fade;
            f *= glide;
            if (level < 1e-4f)
                break; // 80 dB down: nothing left to hear
        }
    }

    /// <summary>Adds an inharmonic bell (chime, sparkle): partials that die away faster the higher they are.</summary>
    public void Bell(double start, double length, float freq, float amp, float decay, int partials = 5)
    {
        ReadOnlySpan<float> ratios = [1f, 2f, 2.76f, 4.07f, 5.4f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.3f, 0.14f, 0.08f];
        for (int p = 0; p < Math.Min(partials, ratios.Length); p++)
            Tone(start, length, freq * ratios[p], freq * ratios[p], amp * levels[p], SynthShape.Sine, 0.002f, decay / (1f + p * 0.8f));
    }

    /// <summary>
    /// Adds noise through a band-pass whose centre sweeps exponentially from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>; <paramref name="resonance"/> below 1 narrows the band.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // start-up code: skip the slow first tier
    public void Noise(double start, double length, float fromHz, float toHz, float amp, uint seed,
        float attack = 0.002f, float decay = 1e9f, float resonance = 1f, bool lowPass = false)
    {
        var noise = new SynthNoise(seed);
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(length * SampleRate);
        if (count <= 0)
            return;
        float attackFrames = MathF.Max(1f, attack * SampleRate);
        float releaseFrames = MathF.Max(1f, MathF.Min(0.015f, (float)length * 0.25f) * SampleRate);
        float glide = MathF.Exp(MathF.Log(toHz / fromHz) / count);
        float fade = MathF.Exp(-1f / (decay * SampleRate));
        float cutoff = fromHz;
        float level = 1f;
        float low = 0f, band = 0f;
        for (int i = 0; i < count; i++)
        {
            // Chamberlin state-variable filter; stable while the cutoff stays well below a sixth of the rate.
            float f = 2f * Sin(0.5f * MathF.Min(cutoff, SampleRate / 6.5f) / SampleRate);
            float input = noise.Next();
            low += f * band;
            float high = input - low - resonance * band;
            band += f * high;
            float env = level * MathF.Min(1f, i / attackFrames) * MathF.Min(1f, (count - i) / releaseFrames);
            Add(first + i, amp * env * (lowPass ? low : band));
            level *= fade;
            cutoff *= glide;
            if (level < 1e-4f)
                break;
        }
    }

    /// <summary>A feedback echo mixed in at <paramref name="mix"/>; on a looping track the echoes wrap around.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // start-up code: skip the slow first tier
    public void Echo(float seconds, float feedback, float mix)
    {
        int delay = (int)Math.Round(seconds * SampleRate);
        int n = _samples.Length;
        var wet = new float[n];
        int passes = Loop ? 2 : 1; // the first pass of a loop only builds the echoes that wrap into its start
        for (int i = 0; i < n * passes; i++)
        {
            int k = i % n;
            int back = k - delay;
            if (back < 0)
            {
                if (!Loop)
                    continue;
                back += n;
            }
            wet[k] = _samples[back] + feedback * wet[back];
        }
        for (int i = 0; i < n; i++)
            _samples[i] += mix * wet[i];
    }

    /// <summary>One-pole low-pass; run over a loop twice so its state at the start is the one its end leaves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // start-up code: skip the slow first tier
    public void LowPass(float hz)
    {
        float a = 1f - MathF.Exp(-TwoPi * hz / SampleRate);
        float y = 0f;
        int passes = Loop ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            bool write = pass == passes - 1;
            for (int i = 0; i < _samples.Length; i++)
            {
                y += a * (_samples[i] - y);
                if (write)
                    _samples[i] = y;
            }
        }
    }

    /// <summary>Removes the DC offset (and the rumble below <paramref name="hz"/>) with a one-pole high-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // start-up code: skip the slow first tier
    public void HighPass(float hz)
    {
        float r = MathF.Exp(-TwoPi * hz / SampleRate);
        float previousIn = 0f, y = 0f;
        int passes = Loop ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            bool write = pass == passes - 1;
            for (int i = 0; i < _samples.Length; i++)
            {
                float x = _samples[i];
                y = r * (y + x - previousIn);
                previousIn = x;
                if (write)
                    _samples[i] = y;
            }
        }
    }

    /// <summary>Gentle tanh saturation for weight (the boom); quiet parts keep their level.</summary>
    public void Saturate(float drive)
    {
        for (int i = 0; i < _samples.Length; i++)
            _samples[i] = MathF.Tanh(_samples[i] * drive) / drive;
    }

    /// <summary>
    /// Finishes the track: effects get short fades so they start and end at silence; everything is scaled to
    /// <paramref name="peak"/>.
    /// </summary>
    public AudioClip Master(string name, float peak)
    {
        if (!Loop)
        {
            int fadeIn = Math.Min(_samples.Length / 4, SampleRate / 1000); // 1 ms
            int fadeOut = Math.Min(_samples.Length / 4, SampleRate / 100); // 10 ms
            for (int i = 0; i < fadeIn; i++)
                _samples[i] *= i / (float)fadeIn;
            for (int i = 0; i < fadeOut; i++)
                _samples[^(i + 1)] *= i / (float)fadeOut;
        }
        float max = 0f;
        for (int i = 0; i < _samples.Length; i++)
            max = MathF.Max(max, MathF.Abs(_samples[i]));
        if (max > 0f)
        {
            float gain = peak / max;
            for (int i = 0; i < _samples.Length; i++)
                _samples[i] *= gain;
        }
        return new AudioClip(name, _samples, SampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Add(int index, float value)
    {
        if ((uint)index < (uint)_samples.Length)
            _samples[index] += value;
        else if (Loop)
            _samples[index % _samples.Length] += value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Oscillate(SynthShape shape, float phase) => shape switch
    {
        SynthShape.Sine => Sin(phase),
        SynthShape.Round => 0.85f * Sin(phase) + 0.15f * Sin(3f * phase),
        SynthShape.Square => 0.8f * (Sin(phase) + Sin(3f * phase) / 3f + Sin(5f * phase) / 5f + Sin(7f * phase) / 9f),
        SynthShape.Triangle => 0.8f * (Sin(phase) - Sin(3f * phase) / 9f + Sin(5f * phase) / 25f),
        SynthShape.Mallet => 0.9f * Sin(phase) + 0.1f * Sin(4f * phase),
        _ => 0f,
    };

    // sin(2π·cycles) from a table: the synthesiser calls it tens of millions of times at start-up.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sin(float cycles)
    {
        float x = (cycles - MathF.Floor(cycles)) * SineTableSize;
        int i = (int)x;
        float frac = x - i;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    private const int SineTableSize = 4096;

    private static readonly float[] SineTable = BuildSineTable();

    private static float[] BuildSineTable()
    {
        var table = new float[SineTableSize + 1];
        for (int i = 0; i <= SineTableSize; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / SineTableSize);
        return table;
    }
}
