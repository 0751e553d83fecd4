using Vorrand.Engine.Platform;
using Vorrand.Rewards;
using Vorrand.Widgets;

namespace Vorrand.Tests.Rewards;

public sealed class RewardObjectTests : RewardsTest
{
    [Fact]
    public void The_count_texts_and_the_multiplier_stamp()
    {
        var reward = RewardObject.Create(UiKit.CreateCanvas("Rewards").RectTransform, Vorrand.Art.Icons.Bag, 100f);
        reward.SetText2("30m");
        Assert.Equal("30m", reward.text!.Content);
        reward.SetText("5");
        Assert.Equal(("5", "+5"), (reward.rewardCount, reward.text.Content));
        reward.SetText(7);

        int done = 0;
        reward.XAnimation(3, () => done++);
        Assert.True(reward.stamp!.GameObject.ActiveSelf);
        Assert.Equal("x3", reward.stamp.Content);
        Assert.Equal("+7", reward.text.Content); // the count changes when the stamp lands
        RunSeconds(RewardObject.StampSeconds + 0.4f);
        Assert.Equal((1, "+21", 21), (done, reward.text.Content, reward.Reward));
        Assert.False(reward.stamp.GameObject.ActiveSelf);

        reward.XAnimation(0, () => done++); // a zero multiplier must not wipe the reward out
        RunSeconds(RewardObject.StampSeconds + 0.4f);
        Assert.Equal((2, "+21"), (done, reward.text.Content));
        Assert.True(Logged(LogLevel.Warning, "[Reward] multiplier 0 is below 1; the reward is not multiplied."));

        reward.XAnimation(2, () => done++);
        Vorrand.Engine.Scenes.GameObject.Destroy(reward.GameObject); // gone mid-stamp: the action still runs, once
        RunSeconds(1f);
        Assert.Equal(3, done);
    }

    [Theory]
    [InlineData(false, "1", "+2", 2)]
    [InlineData(true, "5", "+10", 10)]
    public void A_count_set_as_text_is_the_amount_a_multiplier_doubles(bool plain, string count, string label, int amount)
    {
        var reward = RewardObject.Create(UiKit.CreateCanvas("Rewards").RectTransform, Vorrand.Art.Icons.Compass, 100f);
        reward.SetText(99);
        if (plain)
            reward.SetText2(count);
        else
            reward.SetText(count);

        reward.XAnimation(2, null);
        RunSeconds(RewardObject.StampSeconds + 0.4f);

        Assert.Equal((label, amount), (reward.text!.Content, reward.Reward));
    }
}
