using Vorrand.Flow;

namespace Vorrand.Tests.Flow;

public sealed class GameManagerRatingTests : GameManagerTest
{
    // One home-screen visit followed by a level start; a prompt shown is closed again before the next visit.
    private static List<int> PromptsOver(GameManager manager, int visits)
    {
        var prompts = new List<int>();
        for (int visit = 1; visit <= visits; visit++)
        {
            manager.ratingShowInNextSession = false;
            manager.SetRatingIndex();
            if (GameData.IsRatingShow)
            {
                prompts.Add(visit);
                GameData.IsRatingShow = false;
            }
        }
        return prompts;
    }

    [Fact]
    public void The_prompt_follows_the_schedule_and_starts_again_after_its_last_step()
    {
        var manager = CreateManager();
        manager.rcScriptable.ratingArray = [3, 7, 15];
        GameData.ShowRatingIndex = 3;

        Assert.Equal([3, 7, 15, 18, 22], PromptsOver(manager, 22));
        Assert.True(LogLines.Contains("rating--7--15"));
    }

    [Fact]
    public void It_counts_once_per_home_screen_visit_and_never_after_a_submitted_rating()
    {
        var manager = CreateManager();
        manager.rcScriptable.ratingArray = [3, 7, 15];
        GameData.ShowRatingIndex = 3;

        manager.SetRatingIndex();
        manager.SetRatingIndex();
        Assert.Equal(1, GameData.ShowRatingRemainingIndex);

        GameData.IsRatingSubmit = true;
        Assert.Empty(PromptsOver(manager, 10));
        Assert.Equal(1, GameData.ShowRatingRemainingIndex);
    }

    [Fact]
    public void A_stored_step_missing_from_the_schedule_moves_on_instead_of_prompting_every_level()
    {
        var manager = CreateManager();
        manager.rcScriptable.ratingArray = [3, 7];
        // The first-run default step (1) is in no schedule.

        Assert.Equal([1, 3, 7, 10], PromptsOver(manager, 10));

        GameData.ShowRatingIndex = 50;
        GameData.ShowRatingRemainingIndex = 49;
        Assert.Equal([1, 4], PromptsOver(manager, 4));
    }

    [Fact]
    public void An_empty_remote_schedule_is_no_crash()
    {
        var manager = CreateManager();
        manager.rcScriptable.ratingArray = [];
        GameData.ShowRatingIndex = 2;

        Assert.Equal([2, 3], PromptsOver(manager, 3));
    }
}
