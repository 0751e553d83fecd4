using Vorrand.Ads;
using Vorrand.Analytics;
using Vorrand.Config;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Scenes.Loading;
using Vorrand.Scenes.Menu;
using Vorrand.Screens;
using Vorrand.Screens.Settings;

namespace Vorrand.Tests.Flow;

/// <summary>The privacy screen of a first start, in the real loading scene: it holds the start until answered.</summary>
public sealed class StartConsentTests : FlowTest
{
    public StartConsentTests()
    {
        SceneManager.Register(LoadingScene.Definition);
        SceneManager.Register(MenuScene.Definition);
        GameData.CurrentLevel = 3;
        ConsentManager.Required = true;
    }

    private static ConsentMenu Screen => (ConsentMenu)MenuControllerDdl.Instance!.GetMenu(MenuType.Consent)!;

    private static bool ConsentOnTop => MenuControllerDdl.Instance?.currentMenu == MenuType.Consent;

    public enum Answer { Agree, Decline, Close }

    [Theory]
    [InlineData(Answer.Agree, ConsentStatus.Agreed)]
    [InlineData(Answer.Decline, ConsentStatus.Declined)]
    [InlineData(Answer.Close, ConsentStatus.Unknown)]
    public void The_first_start_waits_for_the_answer_then_goes_on_and_does_not_ask_again(Answer answer, ConsentStatus stored)
    {
        SceneManager.LoadSceneAsync(LoadingScene.BuildIndex);
        Assert.True(RunUntil(() => ConsentOnTop, 240), "the privacy screen did not open");
        RunFrames(60 * 10); // longer than the bar: nothing moves on behind the screen
        Assert.Equal(LoadingScene.BuildIndex, SceneManager.ActiveScene.BuildIndex);
        Assert.False(FirebaseEventHandler.CollectionEnabled);
        Assert.False(AdsManager.Instance!.Handler(AdNetwork.AdMob)?.IsInitialized() ?? false);

        Tap(answer switch { Answer.Agree => Screen.agreeBtn, Answer.Decline => Screen.declineBtn, _ => Screen.closeBtn });
        Assert.True(RunUntil(() => SceneManager.ActiveScene.BuildIndex == MenuScene.BuildIndex, 60 * 12), "never reached the menu");
        Assert.Equal(stored, ConsentManager.Status);
        Assert.False(ConsentManager.NeedsAnswer);
        Assert.Equal(answer == Answer.Agree, ConsentManager.AnalyticsAllowed);
        RunFrames(120);
        Assert.False(ConsentOnTop);
    }

    [Fact]
    public void Choosing_stores_each_purpose_and_the_settings_screen_reopens_the_choice()
    {
        SceneManager.LoadSceneAsync(LoadingScene.BuildIndex);
        Assert.True(RunUntil(() => ConsentOnTop, 240));
        Tap(Screen.chooseBtn);
        RunFrames(2);
        Assert.True(Screen.IsChoosing);
        Tap(Screen.adsSwitch);
        RunFrames(2);
        Tap(Screen.saveBtn);
        RunFrames(2);
        Assert.Equal(ConsentStatus.Chosen, ConsentManager.Status);
        Assert.True(ConsentManager.PersonalisedAds);
        Assert.False(ConsentManager.AnalyticsAllowed);

        new SettingsMenu().PrivacyChoicesBtn();
        RunFrames(2);
        Assert.True(ConsentOnTop);
        Tap(Screen.agreeBtn);
        RunFrames(2);
        Assert.Equal(ConsentStatus.Agreed, ConsentManager.Status);
        Assert.False(ConsentOnTop);
    }
}
