using Vorrand.Engine.Hosting;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Hosting;

public sealed class FrameLoopTests : EngineTest
{
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 60)]     // one fixed step a frame
    [InlineData(1f / 30f, 1f, 30, 60)]     // two steps a frame
    [InlineData(1f / 60f, 0.5f, 60, 30)]   // half time scale, every other frame
    [InlineData(1f / 60f, 0f, 60, 0)]      // paused
    public void Fixed_steps_follow_the_accumulated_scaled_time(float frameDelta, float timeScale, int frames, int expectedSteps)
    {
        int steps = 0;
        var loop = new FrameLoop { PhysicsStep = dt => { steps++; Assert.Equal(GameTime.FixedDeltaTime, dt); } };
        GameTime.TimeScale = timeScale;
        for (int i = 0; i < frames; i++)
            loop.RunFrame(frameDelta);
        Assert.InRange(steps, expectedSteps - 1, expectedSteps);
        Assert.Equal(frames, GameTime.FrameCount);
        Assert.Equal(frameDelta * frames, (float)GameTime.UnscaledTime, 3);
    }

    [Fact]
    public void A_long_frame_is_clamped_and_drops_its_backlog()
    {
        int steps = 0;
        var loop = new FrameLoop { PhysicsStep = _ => steps++, MaxFixedStepsPerFrame = 8 };
        loop.RunFrame(5f);
        Assert.Equal(GameTime.MaximumDeltaTime, GameTime.UnscaledDeltaTime);
        Assert.Equal(8, steps);
        Assert.True(loop.IsRunningSlowly);
        loop.RunFrame(1f / 60f);
        Assert.Equal(9, steps);
    }
}
