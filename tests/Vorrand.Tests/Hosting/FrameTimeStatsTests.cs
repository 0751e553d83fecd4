using Vorrand.Engine.Hosting;
using Xunit;

namespace Vorrand.Tests.Hosting;

public class FrameTimeStatsTests
{
    private static FrameTimeStats With(params double[] samples)
    {
        var stats = new FrameTimeStats(samples.Length + 1);
        foreach (double s in samples)
            stats.Add(s);
        return stats;
    }

    [Theory]
    // Nearest rank: the ceil(p/100 * n)-th smallest sample.
    [InlineData(5, 15)]
    [InlineData(30, 20)]
    [InlineData(40, 20)]
    [InlineData(50, 35)]
    [InlineData(100, 50)]
    public void Percentiles_use_the_nearest_rank(double percent, double expected)
    {
        var stats = With(35, 50, 15, 40, 20);

        Assert.Equal(expected, stats.Percentile(percent));
    }

    [Fact]
    public void An_exact_rank_does_not_round_up_to_the_next_sample()
    {
        var stats = new FrameTimeStats(100);
        for (int i = 100; i >= 1; i--)
            stats.Add(i);

        Assert.Equal(50, stats.P50);
        Assert.Equal(99, stats.P99);
        Assert.Equal(100, stats.Max);
    }

    [Fact]
    public void P99_of_a_few_frames_is_the_slowest()
    {
        var stats = With(1, 2, 9);

        Assert.Equal(2, stats.P50);
        Assert.Equal(9, stats.P99);
    }

    [Fact]
    public void Empty_stats_report_zero()
    {
        var stats = new FrameTimeStats(8);

        Assert.Equal((0, 0, 0), (stats.P50, stats.P99, stats.Max));
    }

    [Fact]
    public void A_percentile_read_mid_run_sees_later_samples()
    {
        var stats = new FrameTimeStats(8);
        stats.Add(1);
        stats.Add(2);
        stats.Add(3);
        Assert.Equal(2, stats.P50);

        stats.Add(100);
        stats.Add(100);

        Assert.Equal(3, stats.P50);
        Assert.Equal(100, stats.P99);
    }

    [Fact]
    public void A_full_buffer_keeps_the_latest_frames_but_max_covers_all()
    {
        var stats = new FrameTimeStats(4);
        stats.Add(500);
        for (int i = 1; i <= 10; i++)
            stats.Add(i);

        Assert.Equal(4, stats.Count);
        Assert.Equal(11, stats.TotalCount);
        Assert.Equal(8, stats.P50); // kept: 7, 8, 9, 10
        Assert.Equal(10, stats.P99);
        Assert.Equal(500, stats.Max);
    }

    [Fact]
    public void The_trace_runs_oldest_first_across_the_wrap_and_says_where_it_starts()
    {
        var stats = new FrameTimeStats(4);
        for (int i = 1; i <= 3; i++)
            stats.Add(i);
        Assert.Equal([1.0, 2.0, 3.0], stats.InOrder());
        Assert.Equal(0, stats.FirstKeptFrame);

        for (int i = 4; i <= 6; i++)
            stats.Add(i);

        Assert.Equal([3.0, 4.0, 5.0, 6.0], stats.InOrder());
        Assert.Equal(2, stats.FirstKeptFrame);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-3)]
    public void Bad_readings_count_as_zero(double reading)
    {
        var stats = With(reading);

        Assert.Equal(0, stats.Max);
        Assert.Equal(0, stats.P99);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(100.5)]
    [InlineData(double.NaN)]
    public void Percent_outside_0_to_100_is_refused(double percent)
    {
        var stats = With(1);

        Assert.Throws<ArgumentOutOfRangeException>(() => stats.Percentile(percent));
    }

    [Fact]
    public void Adding_frames_allocates_nothing()
    {
        var stats = new FrameTimeStats(1000);
        stats.Add(1); // JIT warm-up

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5000; i++)
            stats.Add(i * 0.01);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Capacity_is_clamped()
    {
        Assert.Equal(1, new FrameTimeStats(0).Capacity);
        Assert.Equal(FrameTimeStats.MaxCapacity, new FrameTimeStats(int.MaxValue).Capacity);
    }
}
