using Microsoft.Extensions.Time.Testing;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;
using Vorrand.Widgets;
using GameEvents = Vorrand.Foundation.EventHandler;

namespace Vorrand.Tests.Hosting;

/// <summary>The test base itself: what a fixture swaps comes back, and a handler it leaves fails it by name.</summary>
public sealed class TestBaseCleanupTests
{
    private sealed class Fixture : EngineTest
    {
        public void SwapSeams()
        {
            WallClock.Source = new FakeTimeProvider();
            Toast.Presenter = new SilentToasts();
            Sounds.Player = new SilentSounds();
        }

        public void Listen(bool unsubscribeOnDisable) =>
            new GameObject("listener").AddComponent<TickListener>().Tidy = unsubscribeOnDisable;
    }

    private sealed class TickListener : Component
    {
        public bool Tidy { get; set; }

        private void Tick() { }

        protected override void OnEnable() => GameEvents.OnSecondTick += Tick;

        protected override void OnDisable()
        {
            if (Tidy)
                GameEvents.OnSecondTick -= Tick;
        }
    }

    private sealed class SilentToasts : IToastPresenter
    {
        public void Show(string message, float seconds) { }

        public void ShowStyled(string message, float seconds, object? image) { }
    }

    private sealed class SilentSounds : ISoundPlayer
    {
        public void PlaySound(AudioType type) { }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Swapped_services_come_back_and_only_a_handler_left_behind_fails_the_test(bool tidy)
    {
        var clock = WallClock.Source;
        var toasts = Toast.Presenter;
        var sounds = Sounds.Player;

        var fixture = new Fixture();
        fixture.SwapSeams();
        fixture.Listen(unsubscribeOnDisable: tidy);
        var failure = Record.Exception(fixture.Dispose);

        Assert.Same(clock, WallClock.Source);
        Assert.Same(toasts, Toast.Presenter);
        Assert.Same(sounds, Sounds.Player);
        if (tidy)
        {
            Assert.Null(failure);
        }
        else
        {
            var leak = Assert.IsType<InvalidOperationException>(failure);
            Assert.Contains($"EventHandler.OnSecondTick: {typeof(TickListener).FullName}.Tick", leak.Message, StringComparison.Ordinal);
        }
    }
}
