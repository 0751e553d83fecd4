namespace Vorrand.Engine.Hosting;

/// <summary>
/// Per-frame durations in milliseconds, kept in a buffer allocated once, with nearest-rank percentiles.
/// When more frames arrive than the buffer holds, the oldest samples are overwritten (percentiles then
/// describe the latest <see cref="Capacity"/> frames) while <see cref="Max"/> and <see cref="TotalCount"/>
/// still cover every frame.
/// </summary>
public sealed class FrameTimeStats
{
    /// <summary>The buffer size used when none is given: ten minutes at 60 Hz.</summary>
    public const int DefaultCapacity = 36_000;

    /// <summary>The largest buffer a caller can ask for (8 MiB of samples).</summary>
    public const int MaxCapacity = 1 << 20;

    private readonly double[] _samples;
    private double[]? _sorted;
    private int _next;
    private int _count;
    private bool _sortedValid;

    /// <summary>Creates a buffer for <paramref name="capacity"/> samples, clamped to 1..<see cref="MaxCapacity"/>.</summary>
    public FrameTimeStats(int capacity = DefaultCapacity)
    {
        _samples = new double[Math.Clamp(capacity, 1, MaxCapacity)];
    }

    /// <summary>How many samples the buffer keeps.</summary>
    public int Capacity => _samples.Length;

    /// <summary>Samples currently kept (at most <see cref="Capacity"/>).</summary>
    public int Count => _count;

    /// <summary>Every sample ever added, kept or overwritten.</summary>
    public long TotalCount { get; private set; }

    /// <summary>The longest frame ever added; 0 before the first sample.</summary>
    public double Max { get; private set; }

    /// <summary>Records one frame; negative and non-finite values count as 0 so one bad reading cannot poison the report.</summary>
    public void Add(double milliseconds)
    {
        if (!double.IsFinite(milliseconds) || milliseconds < 0)
            milliseconds = 0;
        _samples[_next] = milliseconds;
        _next = _next + 1 == _samples.Length ? 0 : _next + 1;
        if (_count < _samples.Length)
            _count++;
        if (TotalCount == 0 || milliseconds > Max)
            Max = milliseconds;
        TotalCount++;
        _sortedValid = false;
    }

    /// <summary>Forgets every sample; the buffer is kept.</summary>
    public void Clear()
    {
        _next = _count = 0;
        TotalCount = 0;
        Max = 0;
        _sortedValid = false;
    }

    /// <summary>The kept samples, oldest first (report time; allocates the array).</summary>
    public double[] InOrder()
    {
        var ordered = new double[_count];
        int start = _count < _samples.Length ? 0 : _next;
        for (int i = 0; i < _count; i++)
            ordered[i] = _samples[(start + i) % _samples.Length];
        return ordered;
    }

    /// <summary>Index (from 0) of the frame that <see cref="InOrder"/> starts with.</summary>
    public long FirstKeptFrame => TotalCount - _count;

    /// <summary>The median frame (nearest rank).</summary>
    public double P50 => Percentile(50);

    /// <summary>The 99th-percentile frame (nearest rank).</summary>
    public double P99 => Percentile(99);

    /// <summary>
    /// Nearest-rank percentile of the kept samples: the smallest sample such that at least
    /// <paramref name="percent"/>% of the samples are less than or equal to it. 0 when empty.
    /// </summary>
    public double Percentile(double percent)
    {
        if (!(percent > 0 && percent <= 100))
            throw new ArgumentOutOfRangeException(nameof(percent), percent, "percent must be in (0, 100]");
        if (_count == 0)
            return 0;
        var sorted = Sorted();
        // The epsilon keeps an exact rank such as 99% of 100 from rounding up to the next sample.
        long rank = (long)Math.Ceiling(percent * _count / 100.0 - 1e-9);
        rank = Math.Clamp(rank, 1, _count);
        return sorted[rank - 1];
    }

    // Sorting happens only when a percentile is read (report time), never in Add.
    private double[] Sorted()
    {
        _sorted ??= new double[_samples.Length];
        if (!_sortedValid)
        {
            Array.Copy(_samples, _sorted, _count);
            Array.Sort(_sorted, 0, _count);
            _sortedValid = true;
        }
        return _sorted;
    }
}
