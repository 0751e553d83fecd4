using Microsoft.Extensions.Time.Testing;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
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

    [Theory]
    [InlineData(1f / 60f, 1)]
    [InlineData(1f / 30f, 2)]
    public void Each_stage_books_only_its_own_time_and_the_stages_add_up_to_the_frame(float frameDelta, int fixedSteps)
    {
        var clock = new FakeTimeProvider();
        void Spend(double ms) => clock.Advance(TimeSpan.FromMilliseconds(ms));
        var loop = new FrameLoop
        {
            StageClock = clock,
            Input = () => Spend(1),
            PhysicsStep = _ => Spend(4),
            Render = () => Spend(16),
        };
        var busy = new GameObject("Busy").AddComponent<Busy>();
        busy.Spend = Spend;
        long before = clock.GetTimestamp();

        loop.RunFrame(frameDelta);

        Assert.Equal(fixedSteps, loop.LastFixedSteps);
        Assert.Equal(1, loop.LastStageMilliseconds(FrameStage.Input), 6);
        // Update and LateUpdate once, FixedUpdate per step: the game's code, wherever in the frame it runs.
        Assert.Equal(2 + 32 + 8 * fixedSteps, loop.LastStageMilliseconds(FrameStage.Scripts), 6);
        Assert.Equal(4 * fixedSteps, loop.LastStageMilliseconds(FrameStage.Physics), 6);
        Assert.Equal(0, loop.LastStageMilliseconds(FrameStage.Ui), 6);
        Assert.Equal(16, loop.LastStageMilliseconds(FrameStage.Draw), 6);
        double frame = (clock.GetTimestamp() - before) * 1000.0 / clock.TimestampFrequency;
        double sum = 0;
        foreach (var stage in FrameStageStats.Stages)
            sum += loop.LastStageMilliseconds(stage);
        Assert.Equal(frame, sum, 6);
    }

    [Fact]
    public void Stage_stats_keep_every_frame_and_the_last_frame_does_not_carry_the_one_before()
    {
        var clock = new FakeTimeProvider();
        double drawMs = 0;
        var stats = new FrameStageStats(8);
        var loop = new FrameLoop { StageClock = clock, StageStats = stats, Render = () => clock.Advance(TimeSpan.FromMilliseconds(drawMs)) };

        foreach (double ms in new[] { 3.0, 1.0, 2.0 })
        {
            drawMs = ms;
            loop.RunFrame(1f / 60f);
        }

        Assert.Equal(3, stats.TotalCount);
        Assert.Equal(2, stats[FrameStage.Draw].P50, 6);
        Assert.Equal(3, stats[FrameStage.Draw].Max, 6);
        Assert.Equal(2, loop.LastStageMilliseconds(FrameStage.Draw), 6);
        Assert.Equal(0, stats[FrameStage.Input].Max, 6);
    }

    private sealed class Busy : Component
    {
        public Action<double> Spend { get; set; } = _ => { };

        protected override void Update() => Spend(2);
        protected override void FixedUpdate() => Spend(8);
        protected override void LateUpdate() => Spend(32);
    }
}
