using Vorrand.Desktop;
using Vorrand.Engine.Hosting;
using Xunit;

namespace Vorrand.Tests.Desktop;

public class HeadlessRunnerTests
{
    private const float Delta = 1f / 60f;

    [Theory]
    [InlineData(null, null, 600, "frames")]
    [InlineData(10, null, 10, "frames")]
    [InlineData(null, 1.0, 60, "seconds")]
    [InlineData(null, 0.5, 30, "seconds")]
    [InlineData(null, 10.0, 600, "seconds")]
    [InlineData(null, 1.01, 61, "seconds")] // a partial frame still runs: the limit is reached, not missed
    [InlineData(null, 0.001, 1, "seconds")]
    [InlineData(120, 1.0, 60, "seconds")]
    [InlineData(60, 1.0, 60, "frames")]
    [InlineData(59, 1.0, 59, "frames")]
    public void The_earlier_limit_decides_the_frame_count(int? frames, double? seconds, int expected, string reason)
    {
        int planned = HeadlessRunner.PlanFrames(frames, seconds, Delta, out string exitReason);

        Assert.Equal((expected, reason), (planned, exitReason));
    }

    [Fact]
    public void Huge_game_times_do_not_overflow_the_frame_count()
    {
        Assert.Equal(int.MaxValue, HeadlessRunner.FramesForSeconds(1e12, Delta));
    }

    [Fact]
    public void Run_steps_each_planned_frame_and_times_it()
    {
        int steps = 0;
        var stats = new FrameTimeStats(100);

        var result = HeadlessRunner.Run(() => steps++, Delta, frames: null, seconds: 0.5, stats);

        Assert.Equal(30, steps);
        Assert.Equal(30, result.Frames);
        Assert.Equal(30, stats.TotalCount);
        Assert.Equal("seconds", result.ExitReason);
        Assert.Equal(0.5, result.GameSeconds, 5);
        Assert.Null(result.Failure);
    }

    [Fact]
    public void A_throwing_frame_ends_the_run_as_an_error_with_the_completed_frames()
    {
        int steps = 0;

        var result = HeadlessRunner.Run(
            () =>
            {
                if (++steps == 5)
                    throw new InvalidOperationException("boom");
            },
            Delta, frames: 100, seconds: null, new FrameTimeStats(100));

        Assert.Equal("error", result.ExitReason);
        Assert.Equal(4, result.Frames);
        Assert.IsType<InvalidOperationException>(result.Failure);
    }

    [Fact]
    public void Allocations_of_the_frames_are_measured_and_the_loop_adds_none()
    {
        Action idle = () => { };
        HeadlessRunner.Run(idle, Delta, 2, null, new FrameTimeStats(10)); // JIT warm-up

        var quiet = HeadlessRunner.Run(idle, Delta, 1000, null, new FrameTimeStats(1000));
        byte[]? keep = null;
        var busy = HeadlessRunner.Run(() => keep = new byte[1000], Delta, 1000, null, new FrameTimeStats(1000));

        Assert.Equal(0, quiet.AllocatedBytes);
        Assert.InRange(busy.AllocatedBytesPerFrame, 1000, 1100);
        Assert.NotNull(keep);
    }
}
