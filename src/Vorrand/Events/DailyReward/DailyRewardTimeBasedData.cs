using System.Text.Json;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;

namespace Vorrand.Events.DailyReward;

/// <summary>The daily reward record: the cycle's length and one reward per item ("DailyRewardTimeBasedData" in the content).</summary>
public sealed class DailyRewardTimeBasedData
{
    /// <summary>Resource name of the shipped record.</summary>
    public const string ResourcePath = "DailyRewardTimeBasedData";

    /// <summary>The shortest cycle a record may ask for.</summary>
    public const double MinimumMinutes = 1d;

    public double timerInMinutes;

    public List<RewardItemVal> reward = [];

    /// <summary>
    /// The record to play with: the remote text when it is sane for <paramref name="items"/> items, otherwise the
    /// shipped one (with one log line saying why the remote one was left); null when neither can be read.
    /// </summary>
    public static DailyRewardTimeBasedData? Load(string? remote, int items)
    {
        if (!string.IsNullOrWhiteSpace(remote))
        {
            string? why;
            DailyRewardTimeBasedData? parsed = null;
            try
            {
                parsed = JsonSerializer.Deserialize<DailyRewardTimeBasedData>(remote, JsonSettings.Options);
                why = parsed == null ? "it is empty" : parsed.Fault(items);
            }
            catch (JsonException e)
            {
                why = "it is not valid JSON: " + e.Message;
            }
            if (why == null)
                return parsed;
            Log.Warning($"[DailyReward] The remote daily reward is not used ({why}); the shipped one is.");
        }
        var shipped = ContentLoader.Load<DailyRewardTimeBasedData>(ResourcePath);
        if (shipped?.Fault(items) is { } broken)
        {
            Log.Error($"[DailyReward] The shipped daily reward is broken ({broken}).");
            return null;
        }
        return shipped;
    }

    /// <summary>Why this record cannot run a row of <paramref name="items"/> items, or null when it can.</summary>
    public string? Fault(int items)
    {
        // NaN fails this test too.
        if (!(timerInMinutes >= MinimumMinutes) || double.IsInfinity(timerInMinutes))
            return $"a cycle of {timerInMinutes} minutes is shorter than a minute";
        if (reward == null || reward.Count < items)
            return $"{reward?.Count ?? 0} rewards for {items} items";
        for (int i = 0; i < items; i++)
        {
            if (reward[i] is not { value: > 0 } item || item.type == null)
                return $"reward {i} has no positive value";
        }
        return null;
    }
}
