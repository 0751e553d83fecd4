using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Hosting;

public sealed class MainThreadTests : EngineTest
{
    private sealed class UpdateProbe : Component
    {
        public List<string> Order = [];

        protected override void Update() => Order.Add("update");
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_before_the_next_update()
    {
        var probe = new GameObject("probe").AddComponent<UpdateProbe>();
        RunFrames(1);
        probe.Order.Clear();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;

        var worker = new Thread(() => MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            probe.Order.Add("posted");
        }));
        worker.Start();
        worker.Join();
        Assert.Equal(-1, ranOn);
        RunFrames(1);

        Assert.Equal(mainThread, ranOn);
        Assert.Equal(["posted", "update"], probe.Order);
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_next_frame_and_a_new_host_drops_the_queue()
    {
        int runs = 0;
        MainThread.Post(() => MainThread.Post(() => runs++));
        RunFrames(1);
        Assert.Equal(0, runs);
        RunFrames(1);
        Assert.Equal(1, runs);

        MainThread.Post(() => runs++);
        using (new HeadlessHost())
            Assert.Equal(0, MainThread.PendingCount);
    }

    [Fact]
    public void A_headless_frame_waits_for_background_work_but_a_task_that_never_ends_costs_the_budget_once()
    {
        using var host = new HeadlessHost { BackgroundWait = TimeSpan.FromSeconds(0.4) };
        bool answered = false;
        Task.Delay(60).ContinueOnMainThread(_ => answered = true);
        host.Step();
        Assert.True(answered, "a quick answer should arrive in the frame that waited for it");

        var never = new TaskCompletionSource();
        never.Task.ContinueOnMainThread(_ => { });
        var clock = System.Diagnostics.Stopwatch.StartNew();
        host.Step();
        var first = clock.Elapsed;
        clock.Restart();
        for (int i = 0; i < 20; i++)
            host.Step();
        Assert.InRange(first.TotalSeconds, 0.35, 3.0);
        Assert.True(clock.Elapsed.TotalSeconds < 0.35, $"later frames waited {clock.Elapsed.TotalSeconds:0.00} s");
        // Let the answer land and run here, so it cannot post into a later test's queue.
        never.SetResult();
        Assert.True(SpinWait.SpinUntil(() => MainThread.InFlightCount == 0, 2000));
        host.Step();
    }
}
