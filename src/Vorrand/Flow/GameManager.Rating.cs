using System.Globalization;
using Vorrand.Engine.Platform;

namespace Vorrand.Flow;

public sealed partial class GameManager
{
    /// <summary>Counts a level start toward the rating prompt, at most once per visit of the home screen.</summary>
    public void SetRatingIndex()
    {
        if (GameData.IsRatingShow || GameData.IsRatingSubmit || ratingShowInNextSession)
            return;
        int remaining = GameData.ShowRatingRemainingIndex + 1;
        GameData.ShowRatingRemainingIndex = remaining;
        ratingShowInNextSession = true;

        int target = GameData.ShowRatingIndex;
        if (remaining >= target)
        {
            GameData.IsRatingShow = true;
            AdvanceRatingSchedule(target);
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "rating--{0}--{1}",
            GameData.ShowRatingRemainingIndex, GameData.ShowRatingIndex));
    }

    private void AdvanceRatingSchedule(int target)
    {
        var schedule = rcScriptable?.ratingArray;
        if (schedule == null || schedule.Count == 0)
            return;
        int k = schedule.IndexOf(target);
        if (k < 0)
        {
            // The remote schedule changed under a stored step (or the step is the first-run default):
            // go on with the next step above it instead of offering the prompt at every count from now on.
            int next = NextStepAbove(schedule, target);
            if (next > 0)
            {
                GameData.ShowRatingIndex = next;
            }
            else if (schedule[0] > 0)
            {
                GameData.ShowRatingIndex = schedule[0];
                GameData.ShowRatingRemainingIndex = 0;
            }
            return;
        }
        GameData.ShowRatingIndex = schedule[(k + 1) % schedule.Count];
        if (k == schedule.Count - 1)
            GameData.ShowRatingRemainingIndex = 0;
    }

    private static int NextStepAbove(List<int> schedule, int target)
    {
        int best = 0;
        for (int i = 0; i < schedule.Count; i++)
        {
            int step = schedule[i];
            if (step > target && (best == 0 || step < best))
                best = step;
        }
        return best;
    }
}
