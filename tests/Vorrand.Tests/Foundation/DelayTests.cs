using Extension.Scripts.Utility;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Foundation;

public sealed class DelayTests : EngineTest
{
    private sealed class Owner : Component;

    private readonly Owner _owner;
    private readonly List<string> _calls = [];

    // Not a field initialiser: those run before the base constructor has set up the host.
    public DelayTests() => _owner = new GameObject("owner").AddComponent<Owner>();

    [Fact]
    public void Frame_waits_fire_now_for_zero_and_in_the_next_frame_for_one()
    {
        RunFrames(1);
        var delay = Delay.Create(_owner);
        delay.WaitFrames(0, () => _calls.Add($"zero@{GameTime.FrameCount}"));
        delay.WaitFrames(1, () => _calls.Add($"one@{GameTime.FrameCount}"));
        Assert.Equal(["zero@1"], _calls);
        RunFrames(1);
        Assert.Equal(["zero@1", "one@2"], _calls);
    }

    [Fact]
    public void Only_the_latest_wait_can_be_cancelled()
    {
        var delay = Delay.Create(_owner);
        delay.Wait(1f, () => _calls.Add("first"));
        delay.Wait(1f, () => _calls.Add("second"));
        delay.CancelDelay();
        RunFrames(120);
        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void A_wait_fires_after_its_seconds_and_never_once_the_owner_is_gone()
    {
        Delay.Create(_owner).Wait(2f, () => _calls.Add($"fired@{GameTime.FrameCount}"));
        var other = new GameObject("other").AddComponent<Owner>();
        Delay.Create(other).Wait(0.5f, () => _calls.Add("orphan"));
        GameObject.Destroy(other.GameObject);
        RunFrames(200);
        Assert.Equal(["fired@120"], _calls);
    }
}
