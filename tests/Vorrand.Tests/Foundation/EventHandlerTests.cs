using System.Reflection;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Xunit;

namespace Vorrand.Tests.Foundation;

public sealed class EventHandlerTests : IDisposable
{
    private readonly List<string> _calls = [];
    private readonly List<Action> _cleanup = [];

    public void Dispose()
    {
        foreach (var undo in _cleanup)
            undo();
    }

    private void Subscribe(Action handler)
    {
        EventHandler.OnSecondTick += handler;
        _cleanup.Add(() => EventHandler.OnSecondTick -= handler);
    }

    private Action Recorder(string name) => () => _calls.Add(name);

    [Fact]
    public void A_raise_without_subscribers_does_nothing()
    {
        EventHandler.InvokeOnSecondTick();
        EventHandler.InvokeOnCollectibleCollected("Apple", 3);
        EventHandler.InvokeOnMenuChanged(MenuType.None);
    }

    [Fact]
    public void Handlers_run_in_subscription_order_with_the_raise_arguments()
    {
        var seen = new List<string>();
        Action<string, int> first = (id, score) => seen.Add($"first {id} {score}");
        Action<string, int> second = (id, score) => seen.Add($"second {id} {score}");
        EventHandler.OnCollectibleCollected += first;
        EventHandler.OnCollectibleCollected += second;
        try
        {
            EventHandler.InvokeOnCollectibleCollected("Apple", 3);
        }
        finally
        {
            EventHandler.OnCollectibleCollected -= first;
            EventHandler.OnCollectibleCollected -= second;
        }

        Assert.Equal(["first Apple 3", "second Apple 3"], seen);
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_one_unsubscribe_removes_one()
    {
        var handler = Recorder("a");
        Subscribe(handler);
        Subscribe(handler);

        EventHandler.InvokeOnSecondTick();
        Assert.Equal(["a", "a"], _calls);

        EventHandler.OnSecondTick -= handler;
        _calls.Clear();
        EventHandler.InvokeOnSecondTick();
        Assert.Equal(["a"], _calls);
    }

    [Fact]
    public void Unsubscribe_removes_the_last_equal_entry()
    {
        var a = Recorder("a");
        var b = Recorder("b");
        Subscribe(a);
        Subscribe(b);
        Subscribe(a);

        EventHandler.OnSecondTick -= a;
        EventHandler.InvokeOnSecondTick();

        Assert.Equal(["a", "b"], _calls);
    }

    [Fact]
    public void Unsubscribing_a_handler_that_is_not_there_changes_nothing()
    {
        Subscribe(Recorder("a"));

        EventHandler.OnSecondTick -= Recorder("never subscribed");
        EventHandler.InvokeOnSecondTick();

        Assert.Equal(["a"], _calls);
    }

    [Fact]
    public void Handlers_are_equal_when_bound_to_the_same_object_and_method()
    {
        var target = new Counter();
        EventHandler.OnSecondTick += target.Tick;
        EventHandler.OnSecondTick -= target.Tick; // a second delegate instance of the same pair

        EventHandler.InvokeOnSecondTick();

        Assert.Equal(0, target.Count);
    }

    [Fact]
    public void A_handler_removed_during_a_raise_still_runs_in_that_raise_but_not_the_next()
    {
        var victim = Recorder("victim");
        Subscribe(() =>
        {
            _calls.Add("remover");
            EventHandler.OnSecondTick -= victim;
        });
        Subscribe(victim);

        EventHandler.InvokeOnSecondTick();
        Assert.Equal(["remover", "victim"], _calls);

        _calls.Clear();
        EventHandler.InvokeOnSecondTick();
        Assert.Equal(["remover"], _calls);
    }

    [Fact]
    public void A_handler_added_during_a_raise_runs_from_the_next_raise_on()
    {
        var late = Recorder("late");
        bool added = false;
        Subscribe(() =>
        {
            _calls.Add("adder");
            if (added)
                return;
            added = true;
            Subscribe(late);
        });

        EventHandler.InvokeOnSecondTick();
        Assert.Equal(["adder"], _calls);

        _calls.Clear();
        EventHandler.InvokeOnSecondTick();
        Assert.Equal(["adder", "late"], _calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_raise_and_the_failure_reaches_the_raiser()
    {
        Subscribe(Recorder("before"));
        Subscribe(() => throw new InvalidOperationException("broken"));
        Subscribe(Recorder("after"));

        var error = Assert.Throws<InvalidOperationException>(EventHandler.InvokeOnSecondTick);

        Assert.Equal("broken", error.Message);
        Assert.Equal(["before"], _calls);
    }

    [Fact]
    public void Raising_allocates_nothing()
    {
        var counter = new Counter();
        Action<string, int> collected = counter.Collect;
        Action<bool> paused = counter.Pause;
        EventHandler.OnCollectibleCollected += collected;
        EventHandler.IsGamePause += paused;
        EventHandler.OnSecondTick += counter.Tick;
        try
        {
            RaiseAll(); // first call compiles the methods
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++)
                RaiseAll();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            Assert.Equal(3003, counter.Count);
        }
        finally
        {
            EventHandler.OnCollectibleCollected -= collected;
            EventHandler.IsGamePause -= paused;
            EventHandler.OnSecondTick -= counter.Tick;
        }

        static void RaiseAll()
        {
            EventHandler.InvokeOnCollectibleCollected("Apple", 3);
            EventHandler.InvokeIsGamePause(true);
            EventHandler.InvokeOnSecondTick();
        }
    }

    private static readonly string[] DeclaredEvents =
    [
        "CallFunctions", "UpdateCanvas", "Coins", "UpdateEventCurrency", "UpdateLife", "OnMenuChanged",
        "SelectedBtn", "UpdateSkinItem", "OnGameBegin", "OnSecondTick", "OnPowerupUsed", "UpdatePowerUpBtn",
        "OnCollectibleCollected", "OnCollectibleEventItemCollected", "OnCoinCollected", "UpdateProfile",
        "UpdatePlayBtnAnim", "OnTimeFreezeStart", "OnTimeFreezeEnd", "OnPlayerStartedPlaying", "OnMagnetStart",
        "OnMagnetEnd", "OnCompassStart", "OnCompassEnd", "OnTimerTick", "IsGamePause", "GameOverType",
        "UpdateFreeLootDot", "UpdateEvent", "HideInfoPopup",
    ];

    [Fact]
    public void The_bus_declares_its_thirty_events_in_order()
    {
        var names = typeof(EventHandler).GetEvents(BindingFlags.Public | BindingFlags.Static).Select(e => e.Name);

        Assert.Equal(DeclaredEvents, names);
    }

    public static TheoryData<string> EventNames => new(DeclaredEvents);

    // Catches a raise method wired to the wrong event or dropping its arguments.
    [Theory]
    [MemberData(nameof(EventNames))]
    public void Each_raise_method_reaches_its_own_event_only_with_its_arguments(string eventName)
    {
        var events = typeof(EventHandler).GetEvents(BindingFlags.Public | BindingFlags.Static);
        var heard = new List<(string Event, object?[] Args)>();
        var subscriptions = events.Select(e => (Event: e, Handler: Listener.For(e, heard))).ToList();
        foreach (var (e, handler) in subscriptions)
            e.AddEventHandler(null, handler);
        try
        {
            string raiseName = eventName == "CallFunctions" ? "InvokeCallFunction" : "Invoke" + eventName;
            var raise = typeof(EventHandler).GetMethod(raiseName, BindingFlags.Public | BindingFlags.Static)!;
            object?[] args = raise.GetParameters().Select(p => SampleOf(p.ParameterType)).ToArray();

            raise.Invoke(null, args);

            var single = Assert.Single(heard);
            Assert.Equal(eventName, single.Event);
            Assert.Equal(args, single.Args);
        }
        finally
        {
            foreach (var (e, handler) in subscriptions)
                e.RemoveEventHandler(null, handler);
        }
    }

    private static object SampleOf(Type type) =>
        type == typeof(int) ? 7
        : type == typeof(bool) ? true
        : type == typeof(string) ? "Apple"
        : type == typeof(MenuType) ? MenuType.Pause
        : type == typeof(BtnType) ? BtnType.Map
        : type == typeof(PowerupType) ? PowerupType.FreezeTime
        : throw new NotSupportedException(type.Name);

    private sealed class Counter
    {
        public int Count { get; private set; }

        public void Tick() => Count++;

        public void Collect(string id, int score) => Count++;

        public void Pause(bool paused) => Count++;
    }

    // Builds a handler of any of the bus's delegate types that records the event and its arguments.
    private sealed class Listener(string name, List<(string, object?[])> heard)
    {
        public static Delegate For(EventInfo e, List<(string, object?[])> heard)
        {
            var type = e.EventHandlerType!;
            var parameters = type.GetMethod("Invoke")!.GetParameters().Select(p => p.ParameterType).ToArray();
            var open = typeof(Listener).GetMethods().Single(m => m.Name == nameof(On) && m.GetGenericArguments().Length == parameters.Length);
            var method = parameters.Length == 0 ? open : open.MakeGenericMethod(parameters);
            return Delegate.CreateDelegate(type, new Listener(e.Name, heard), method);
        }

        public void On() => heard.Add((name, []));

        public void On<T>(T a) => heard.Add((name, [a]));

        public void On<T1, T2>(T1 a, T2 b) => heard.Add((name, [a, b]));
    }
}
