using System.Numerics;
using Vorrand.Engine.UI;
using Vorrand.Rewards;
using Vorrand.Widgets;

namespace Vorrand.Tests.Rewards;

public sealed class RewardInfoPopupTests : RewardsTest
{
    private RectTransform Button(string name, Vector2 at) =>
        UiKit.Node(name, Counter.GameObject.RectTransform!.ParentRect!).At(Vector2.Zero, at, new Vector2(120f));

    private static RewardInfoItem[] Coins(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new RewardInfoItem(Vorrand.Art.Icons.Coin, i * 10, false))];

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(11, 2)]
    public void Up_to_four_rewards_take_one_row_and_entries_past_the_list_are_hidden(int count, int rows)
    {
        Popup.ShwInfo(Coins(count), Button("Info", new Vector2(200f, 300f)), 60f, 60f);
        RunFrames(2);

        var cells = Popup.grid!.GameObject.Transform;
        Assert.Equal(rows, Popup.grid.ConstraintCount);
        Assert.Equal(Math.Max(count, RewardScreens.InfoEntries), cells.ChildCount);
        for (int i = 0; i < cells.ChildCount; i++)
            Assert.Equal(i < count, cells.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal("30", cells.GetChild(2).GameObject.GetComponent<RewardObject>()!.text!.Content);
        var grid = Popup.grid.GameObject.RectTransform!.Size;
        Assert.Equal(grid + RewardInfoPopup.BubblePadding, Popup.infoTransform!.SizeDelta);
        Assert.Equal(rows * 116f + (rows - 1) * 6f, grid.Y, 0.01f);
    }

    [Fact]
    public void The_same_button_closes_it_at_once_another_moves_it_and_the_hide_event_closes_it()
    {
        var a = Button("A", new Vector2(200f, 300f));
        var b = Button("B", new Vector2(600f, 1100f));
        Popup.ShwInfo(Coins(3), a, 60f, 60f);
        Assert.True(Popup.IsOpen);

        Popup.ShwInfo(Coins(3), a, 60f, 60f);
        Assert.False(Popup.parent!.ActiveSelf);
        Popup.ShwInfo(Coins(3), a, 60f, 60f);
        Assert.True(Popup.IsOpen);

        Popup.ShwInfo(Coins(2), b, 60f, 60f);
        Assert.True(Popup.IsOpen);
        Assert.Same(b, Popup.Owner);
        Assert.Equal(new Vector3(-1f, 1f, 1f), Popup.infoTransform!.GetChild(0).LocalScale);

        EventHandler.InvokeHideInfoPopup();
        Assert.False(Popup.IsOpen);
        Assert.True(Popup.parent.ActiveSelf); // fading out
        RunSeconds(0.4f);
        Assert.False(Popup.parent.ActiveSelf);
        Popup.ShwInfo(Coins(2), b, 60f, 60f); // closed, so the same button opens it again
        Assert.True(Popup.IsOpen);
    }

    [Theory]
    [InlineData(5, true, "5h")]
    [InlineData(30, true, "30m")]
    [InlineData(12, true, "12h")] // granted as 12 hours, so labelled so
    [InlineData(13, true, "13m")]
    [InlineData(100, false, "100")]
    public void Life_rewards_below_thirteen_read_as_hours_other_lives_as_minutes(int amount, bool life, string label)
    {
        Assert.Equal(label, RewardInfoPopup.LabelFor(new RewardInfoItem(null, amount, life)));
        Popup.ShwInfo([new RewardInfoItem(Vorrand.Art.Icons.Heart, amount, life)], Button("Info", new Vector2(200f, 300f)), 60f, 60f);
        var entry = Popup.grid!.GameObject.Transform.GetChild(0).GameObject.GetComponent<RewardObject>()!;
        Assert.Equal(label, entry.text!.Content);
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), entry.rewardCount);
    }

    [Theory]
    // Buttons high on the screen get the bubble below them, others above; it opens toward the middle.
    [InlineData(600f, 1100f, -1f, 1f, 1f, 70f, -190f)]
    [InlineData(100f, 1100f, 1f, 1f, 0f, -70f, -190f)]
    [InlineData(600f, 300f, -1f, -1f, 1f, 70f, 160f)]
    [InlineData(100f, 896f, 1f, -1f, 0f, -70f, 160f)]
    public void The_bubble_sits_below_high_buttons_above_low_ones_and_opens_toward_the_middle(float x, float y, float flipX, float flipY,
        float pivotX, float offsetX, float offsetY)
    {
        var (flip, pivot, offset) = RewardInfoPopup.Placement(new Vector2(x, y), 720f, 1280f, 40f, 30f);
        Assert.Equal(new Vector3(flipX, flipY, 1f), flip);
        Assert.Equal(pivotX, pivot);
        Assert.Equal(new Vector2(offsetX, offsetY), offset);
    }
}
