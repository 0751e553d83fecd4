using Vorrand.Config;
using Vorrand.Economy;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Tests.Support;
using GameEvents = Vorrand.Foundation.EventHandler;

namespace Vorrand.Tests.Hosting;

/// <summary>What one run puts on static events must not reach the next: the end of a run clears them and names who stayed.</summary>
public sealed class RunStateTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public RunStateTests()
    {
        Log.Reset();
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.Reset();
        Device.Reset();
    }

    private sealed class Listener : Component
    {
        public bool Forgets { get; set; }

        public int Heard { get; private set; }

        private void Hear() => Heard++;

        private void HearScene(Scene scene) => Heard++;

        protected override void OnEnable()
        {
            GameEvents.OnSecondTick += Hear;
            InventoryManager.OnPowerupCountChanged += Hear;
            SceneManager.SceneLoaded += HearScene;
        }

        protected override void OnDisable()
        {
            if (Forgets)
                return;
            GameEvents.OnSecondTick -= Hear;
            InventoryManager.OnPowerupCountChanged -= Hear;
            SceneManager.SceneLoaded -= HearScene;
        }
    }

    [Fact]
    public void A_run_ends_with_its_static_events_empty_and_names_only_the_handlers_nobody_took_off()
    {
        var host = new HeadlessHost(new HostSettings { Seed = 1 });
        var tidy = new GameObject("tidy").AddComponent<Listener>();
        var forgetful = new GameObject("forgetful").AddComponent<Listener>();
        forgetful.Forgets = true;
        GameEvents.InvokeOnSecondTick();
        Assert.Equal(1, forgetful.Heard);
        host.Dispose();
        var left = host.SurvivingSubscribers;

        string who = typeof(Listener).FullName!;
        Assert.Equal(
            [$"EventHandler.OnSecondTick: {who}.Hear", $"InventoryManager.OnPowerupCountChanged: {who}.Hear", $"SceneManager.SceneLoaded: {who}.HearScene"],
            left.Order(StringComparer.Ordinal));

        // The next run raises into an empty bus, not into the last run's destroyed objects.
        using var next = new HeadlessHost(new HostSettings { Seed = 1 });
        GameEvents.InvokeOnSecondTick();
        InventoryManager.AddPowerup(PowerupType.Magnet, 1);
        Assert.Equal(1, forgetful.Heard);
        Assert.Equal(1, tidy.Heard);
    }

    [Fact]
    public void A_handler_attached_before_a_run_hears_that_run_and_leaves_with_it()
    {
        int heard = 0;
        Action count = () => heard++;
        GameEvents.OnSecondTick += count;
        var host = new HeadlessHost(new HostSettings { Seed = 1 });
        GameEvents.InvokeOnSecondTick();
        host.Dispose();
        GameEvents.InvokeOnSecondTick();

        Assert.Equal(1, heard);
        Assert.Single(host.SurvivingSubscribers, s => s.StartsWith("EventHandler.OnSecondTick: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_replaced_static_handler_goes_back_to_its_default_when_the_run_ends()
    {
        var reported = new List<Exception>();
        var host = new HeadlessHost(new HostSettings { Seed = 1 });
        FirebaseUtils.NonFatalReporter = reported.Add;
        host.Dispose();

        Device.InternetReachability = InternetReachability.ViaLocalArea;
        FirebaseUtils.CrashlyticsLog(new InvalidOperationException("after the run"));

        Assert.Empty(reported);
        Assert.Contains(_log.Lines, l => l.Message.Contains("[Crashlytics] Non-fatal InvalidOperationException: after the run", StringComparison.Ordinal));
    }
}
