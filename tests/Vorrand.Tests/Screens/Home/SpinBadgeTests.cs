using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Screens.SpinWheel;

namespace Vorrand.Tests.Screens.Home;

public sealed class SpinBadgeTests : HomeTest
{
    [Fact]
    public void Taking_the_free_spin_hides_the_spin_badge_at_once_and_its_return_shows_it_again()
    {
        Open(20, MenuType.Spin);
        var badge = Home.Features.featureButtons.Single(b => b.Feature == HomeFeatures.Spin).Badge!;
        Assert.True(badge.Transform.Parent!.GameObject.ActiveSelf);

        var wheel = SpinWheelScreens.Build(Canvas);
        wheel.GameObject.SetActive(true);
        wheel.ShowMenu();
        RunFrames(1);
        Tap(wheel.freeBtn!);
        RunFrames(1);
        Assert.True(wheel.IsTurning);
        Assert.False(badge.Transform.Parent!.GameObject.ActiveSelf);

        Clock.Advance(Vorrand.Events.SpinWheel.SpinWheel.Cooldown + TimeSpan.FromSeconds(1));
        RunSeconds(Vorrand.Events.SpinWheel.SpinWheel.TurnSeconds + 1.5f);
        Assert.True(badge.Transform.Parent!.GameObject.ActiveSelf);
    }
}
