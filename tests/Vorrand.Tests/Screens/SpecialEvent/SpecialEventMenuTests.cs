/*
 * Plays through the event screen with a clock fixed on the fifth day, so the energy owed is the
 * same in each run. The constructor clears static state, adds the game manager, builds the event
 * screens and hands them to a controller; a test then sets event progress in GameData, opens the
 * screen and taps. Progress has to be in place before Open, because the screen decides on opening
 * which panel to show. Frames are run after taps to let animations finish before the totals are
 * compared.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Events.SpecialEvent;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.SpecialEvent;
using Vorrand.Tests.Support;
using Vorrand.Widgets;
using Xunit;

namespace Vorrand.Tests.Screens.SpecialEvent;

/// <summary>The event screen under a real controller on day 5 of the event: the claim, a stage's prizes, the restart.</summary>
public sealed class SpecialEventMenuTests : EngineTest
{
    /// <summary>
    /// Five missed days are owed at this moment, and at 3 energy a day that makes the x15 the claim
    /// test expects.
    /// </summary>
    private static readonly DateTime Day5 = new(2026, 6, 18, 9, 0, 0, DateTimeKind.Utc);

    private readonly MenuController _scene;
    private readonly SpecialEventMenu _menu;
    private readonly RestartEventMenu _restart;

    public SpecialEventMenuTests() : base(new HostSettings { Seed = 1, Clock = new FakeTimeProvider(Day5) })
    {
        // Level services and the event asset are held statically, so both are reset before the
        // screens are built on them.
        LevelServices.Clear();
        new GameObject("Game").AddComponent<GameManager>();
        GameData.EventInfoShow = true;
        SpecialEventScriptable.ResetInstance();
        var screens = SpecialEventScreens.Build(UiKit.CreateCanvas("Menu UI").RectTransform);
        // Single also checks that the builder returns exactly one screen of this type.
        _menu = screens.OfType<SpecialEventMenu>().Single();
        _restart = screens.OfType<RestartEventMenu>().Single();
        _scene = Controllers.Create(new MenuController { defaultMenu = MenuType.None }, screens);
    }

    /// <summary>
    /// Call this before opening the screen: the completion event is sent while it opens, and a sink
    /// added later would miss it.
    /// </summary>
    private Vorrand.Tests.Analytics.RecordingSink Analytics()
    {
        var sink = new Vorrand.Tests.Analytics.RecordingSink();
        Vorrand.Analytics.FirebaseEventHandler.AddSink(sink);
        Vorrand.Analytics.FirebaseEventHandler.CollectionEnabled = true;
        new GameObject("Analytics").AddComponent<Vorrand.Analytics.FirebaseEventHandler>().debugLog = false;
        return sink;
    }

    private void Open()
    {
        // The callback runs the menu's own ShowMenu; the cast with its null check lets a menu of
        // another type pass without an error.
        _scene.OpenMenu(MenuType.SpecialEvent, static m => (m as SpecialEventMenu)?.ShowMenu());
        RunFrames(2);
    }

    [Fact]
    public void The_claim_books_the_missed_days_at_the_tap_and_closing_before_the_token_lands_loses_nothing()
    {
        Open();
        Assert.True(_menu.claimEnergyUi!.ActiveSelf);
        Assert.Equal("x15", _menu.energyTxt!.Content);
        Assert.Equal("Missing 5 days of energy.", _menu.energyInfoTxt!.Content);

        Tap(_menu.claimBtn);
        _scene.CloseMenu(); // the token is still in the air
        RunFrames(60);

        Assert.Equal(15, GameData.EventCurrency);
        Open();
        Assert.False(_menu.claimEnergyUi.ActiveSelf);
        // Opening again must not pay a second time, so the amount is compared once more.
        Assert.Equal(15, GameData.EventCurrency);
    }

    [Fact]
    public void Owed_stage_prizes_show_when_the_screen_opens_and_a_tap_pays_them_once()
    {
        GameData.EventItemCompleted = 1;
        // Marks the first stage, index 0, as finished but not yet paid, which is what makes the
        // reward panel appear.
        GameData.SetString(GameData.EventPendingStagesKey, "0");
        int coins = GameData.Coins;
        // Summed from the event asset, so changing the prize amounts needs no change here. Other
        // reward types are left out because only coins are compared.
        int stageCoins = SpecialEventScriptable.Instance!.RewardsOf(0).Where(r => r.rewardType == SeRewardType.Coin).Sum(r => r.amount);

        Open();
        Assert.True(_menu.RewardOpen);
        Assert.Equal(0, _menu.ShownStage);
        Tap(_menu.rewardClaimBtn);
        // The second tap lands on a reward already claimed; the coin total below shows it paid
        // nothing more.
        Tap(_menu.rewardClaimBtn);
        RunFrames(30);

        Assert.Equal(coins + stageCoins, GameData.Coins);
        Assert.False(_menu.rewardPanel!.ActiveSelf);
        Assert.True(_menu.checkMarks[0]!.ActiveSelf);
        Assert.False(_menu.checkMarks[1]!.ActiveSelf);
    }

    [Fact]
    public void Both_restart_buttons_take_the_same_price_and_short_of_it_nothing_changes()
    {
        var analytics = Analytics();
        GameData.EventCompleted = true;
        GameData.EventItemCompleted = 6;
        // One coin short of two restarts: the first leaves RestartPrice - 1, which is just too
        // little for the second.
        GameData.Coins = SpecialEventProgress.RestartPrice * 2 - 1;
        SpecialEventProgress.ClaimEnergy(5); // the claim panel would cover the screen
        Open();
        Assert.True(_menu.resetParent!.ActiveSelf);
        Assert.False(_menu.playBtn!.GameObject.ActiveSelf);
        _menu.UpdateCurrent(); // a refresh of the same view is not a second completion
        Assert.Single(analytics.Names(Vorrand.Analytics.AnalyticsSinkKind.Analytics), "FootballEventCompleted");

        Tap(_menu.resetEventBtn);
        Assert.False(GameData.EventCompleted);
        Assert.False(_menu.resetParent.ActiveSelf);
        Assert.Equal(SpecialEventProgress.RestartPrice - 1, GameData.Coins);
        // The 15 is the energy claimed above for five days; a restart adds to it and does not
        // replace it.
        Assert.Equal(15 + SpecialEventProgress.RestartEnergy, GameData.EventCurrency);

        // Set back to completed so that the other button has an event to restart. The refusal must
        // leave both this flag and the coins as they were.
        GameData.EventCompleted = true;
        _scene.OpenMenu(MenuType.RestartEvent);
        RunFrames(2);
        Tap(_restart.restartBtn);
        Assert.True(GameData.EventCompleted);
        Assert.Equal(SpecialEventProgress.RestartPrice - 1, GameData.Coins);
    }
}
