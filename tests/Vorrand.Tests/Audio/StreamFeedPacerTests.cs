using Vorrand.Engine.Audio;

namespace Vorrand.Tests.Audio;

public sealed class StreamFeedPacerTests
{
    private const int Rate = 44100;
    private const int Chunk = 8192;
    private const double Frame = 1.0 / 60.0;

    // A device model: "instant" takes whatever is queued at once (a null sink); otherwise it plays in real
    // time at the pitch and frees a sub-buffer once it has been played through.
    private static (int Refills, double Starved) Feed(bool instant, float pitch, int frames)
    {
        var pacer = new StreamFeedPacer(Rate, Chunk);
        double queued = 0; // frames the device still holds
        int refills = 0;
        double starved = 0;
        for (int f = 0; f < frames; f++)
        {
            if (f > 0)
            {
                pacer.Advance(Frame, pitch);
                double played = Frame * Rate * pitch;
                if (!instant && played > queued && f > 1)
                    starved += played - queued;
                queued = instant ? 0 : Math.Max(0, queued - played);
            }
            // Two sub-buffers; one is free when the device holds at most one.
            for (int r = 0; r < 2 && pacer.WantsRefill && (instant || queued <= Chunk); r++)
            {
                pacer.Refilled();
                queued += Chunk;
                refills++;
            }
        }
        return (refills, starved);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(0.7f)]
    public void A_real_time_device_never_runs_dry(float pitch)
    {
        var (refills, starved) = Feed(instant: false, pitch, frames: 600);

        Assert.Equal(0, starved);
        // Ten seconds of play in sub-buffers, plus the two queued at the start.
        double needed = 10.0 * Rate * pitch / Chunk;
        Assert.InRange(refills, needed, needed + 3);
    }

    [Fact]
    public void A_device_that_takes_samples_at_once_gets_refills_at_the_pace_of_play_not_every_frame()
    {
        var (refills, _) = Feed(instant: true, 1f, frames: 600);

        Assert.InRange(refills, 10.0 * Rate / Chunk, 10.0 * Rate / Chunk + 3);
    }

    [Fact]
    public void A_stall_drains_the_queue_and_a_restart_starts_empty()
    {
        var pacer = new StreamFeedPacer(Rate, Chunk);
        pacer.Refilled();
        pacer.Refilled();
        Assert.False(pacer.WantsRefill);

        pacer.Advance(5.0, 1f);
        Assert.Equal(0, pacer.AheadFrames);
        pacer.Refilled();
        pacer.Restart();
        Assert.Equal(0, pacer.AheadFrames);
        Assert.True(pacer.WantsRefill);
    }
}
