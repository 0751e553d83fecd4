/*
 * Drives the rating prompt through taps and frames and checks what it leaves in GameData, the
 * toasts and the opened links. The constructor swaps in a recording link opener, builds the
 * overlay, lets it run a frame, then raises the rating flag and opens the prompt, so a test begins
 * with the prompt on screen. Browser.Opener and GameData are static, which is why Dispose takes
 * the recorder out before the base class tears down.
 */
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Scenes.Loading;
using Vorrand.Screens;
using Vorrand.Screens.Services;
using Vorrand.Tests.Flow;

namespace Vorrand.Tests.Screens.Services;

public sealed class RateUsMenuTests : FlowTest
{
    private readonly Opener _opener = new();
    private readonly MenuControllerDdl _overlay;
    private readonly RateUsMenu _menu;

    public RateUsMenuTests()
    {
        Browser.Opener = _opener;
        _overlay = LoadingScene.CreateOverlay();
        RunFrames(1);
        _menu = Assert.IsType<RateUsMenu>(_overlay.GetMenu(MenuType.RateUs));
        // Raised by hand so that the tests which expect it to be false afterwards prove that the
        // menu cleared it.
        GameData.IsRatingShow = true;
        _overlay.OpenMenu(MenuType.RateUs);
        RunFrames(1);
    }

    public override void Dispose()
    {
        Browser.Opener = null;
        base.Dispose();
    }

    /// <summary>
    /// A star counts as lit while its first child object is active, so the order of a star's
    /// children matters here.
    /// </summary>
    private bool Lit(int star) => _menu.stars[star].GameObject.Transform.GetChild(0).GameObject.ActiveSelf;

    [Fact]
    public void Five_stars_open_the_store_page_close_the_prompt_and_stop_the_schedule()
    {
        Assert.True(Lit(4));
        Tap(_menu.stars[4]);
        Tap(_menu.rateUsBtn);

        Assert.Equal([new Uri(GameLinks.StorePageUrl)], _opener.Opened);
        Assert.Equal(MenuType.None, _overlay.currentMenu);
        Assert.True(GameData.IsRatingSubmit);
        Assert.False(GameData.IsRatingShow);
    }

    [Fact]
    public void Closing_without_rating_clears_the_prompt_but_not_the_schedule()
    {
        Tap(_menu.closeBtn);

        Assert.Equal(MenuType.None, _overlay.currentMenu);
        Assert.False(GameData.IsRatingShow);
        Assert.False(GameData.IsRatingSubmit);
        Assert.Empty(_opener.Opened);
    }

    [Fact]
    public void A_lower_star_offers_the_form_and_five_stars_fold_it_back()
    {
        Tap(_menu.stars[1]);
        // Stars fill up to the tapped index: tapping index 1 lights 0 and 1 and leaves the other
        // three dark.
        Assert.Equal([true, true, false, false, false], Enumerable.Range(0, 5).Select(Lit));
        Assert.Equal(RateUsMenu.Moods[1], _menu.moodTxt!.Content);
        Assert.False(_menu.rateRow!.ActiveSelf);
        Assert.True(_menu.feedbackRow!.ActiveSelf);
        // A star alone never opens the form.
        Assert.False(_menu.sendFeedBackUI!.ActiveSelf);

        Tap(_menu.feedbackBtn);
        // The height is compared with endValue exactly, so the frames must be enough for the form
        // to finish unfolding.
        RunFrames(30);
        Assert.True(_menu.sendFeedBackUI.ActiveSelf);
        Assert.Equal(_menu.endValue, _menu.content!.SizeDelta.Y);

        Tap(_menu.stars[4]);
        RunFrames(30);
        Assert.False(_menu.sendFeedBackUI.ActiveSelf);
        Assert.True(_menu.rateRow.ActiveSelf);
        Assert.Equal(_menu.startValue, _menu.content.SizeDelta.Y);
    }

    [Fact]
    public void An_empty_feedback_only_toasts_and_a_written_one_goes_out_as_one_mail_link()
    {
        Tap(_menu.stars[0]);
        Tap(_menu.feedbackBtn);
        RunFrames(30);

        // Spaces alone count as empty: the toast appears and the prompt stays open for another
        // try.
        _menu.feedBackTxt!.Text = "   ";
        Tap(_menu.sendFeedbackBtn);
        Assert.Equal([RateUsMenu.EmptyFeedbackToast], Toasts.Shown);
        Assert.Equal(MenuType.RateUs, _overlay.currentMenu);

        _menu.feedBackTxt.Text = "Level 7 & the bomb?";
        Tap(_menu.sendFeedbackBtn);

        var mail = Assert.Single(_opener.Opened);
        Assert.Equal("mailto", mail.Scheme);
        // Parsing undoes the link's escaping. Had the & in the text gone out raw, the query would
        // split there and the body would end at "Level 7 ".
        var query = System.Web.HttpUtility.ParseQueryString(mail.Query);
        Assert.Equal("Vorrand Feedback", query["subject"]);
        Assert.StartsWith("Level 7 & the bomb?\r\n \r\nApp version: ", query["body"], StringComparison.Ordinal);
        Assert.Equal("", _menu.feedBackTxt.Text);
        Assert.Equal(MenuType.None, _overlay.currentMenu);
        Assert.False(GameData.IsRatingSubmit);
    }

    [Fact]
    public void The_prompt_shows_fresh_each_time()
    {
        // Leaves the prompt in a changed state, with three stars lit and the form unfolded, so the
        // reopening has something to reset.
        Tap(_menu.stars[2]);
        Tap(_menu.feedbackBtn);
        RunFrames(30);
        Tap(_menu.closeBtn);

        _overlay.OpenMenu(MenuType.RateUs);
        RunFrames(1);

        Assert.True(Enumerable.Range(0, 5).All(Lit));
        Assert.False(_menu.sendFeedBackUI!.ActiveSelf);
        Assert.True(_menu.bottomUI!.ActiveSelf);
        Assert.False(_menu.feedbackBtn!.Interactable);
        Assert.Equal(_menu.startValue, _menu.content!.SizeDelta.Y);
    }

    private sealed class Opener : IUrlOpener
    {
        /// <summary>
        /// Links are kept in the order they were opened, and the finished task lets the caller
        /// carry on at once.
        /// </summary>
        public List<Uri> Opened { get; } = [];

        public Task OpenAsync(Uri url)
        {
            Opened.Add(url);
            return Task.CompletedTask;
        }
    }
}
