using Vorrand.Economy;
using Vorrand.Rewards;

namespace Vorrand.Events.SeasonPass;

/// <summary>
/// The saved side of the season pass: the 30-day season and its reset, badges earned by play, one tier completed at a
/// time while the ladder has one, and each reached tier paid once. Grants and their marks are one claim.
/// </summary>
public static class SeasonPassProgress
{
    /// <summary>Days of one season.</summary>
    public const int SeasonDays = 30;

    /// <summary>Grant ledger source of the pass rewards.</summary>
    public const string LedgerSource = GrantLedger.SeasonPass;

    /// <summary>The chest a chest tier books; it opens through the chest screens like any other.</summary>
    public const ChestType TierChest = ChestType.Star;

    /// <summary>What a tap on a reward cell came to.</summary>
    public enum ClaimResult
    {
        Granted,
        AlreadyClaimed,
        Locked,
        Chest,
    }

    /// <summary>
    /// Starts a new season when none runs (never set, or expired): badges, tiers and claims go back to none and the
    /// season end is set. Badges earned before the first look at the pass start the season too, so they are not lost
    /// to a reset at that look. True when it reset.
    /// </summary>
    public static bool EnsureSeason(int tierCount)
    {
        if (!Timer.IsFreeAvailable(GameData.BattlePassTimeKey))
            return false;
        using var claim = GameData.BeginClaim();
        GameData.PassBadgeCount = 0;
        GameData.PassCompleteIndex = 0;
        for (int i = 0; i < tierCount; i++)
            GameData.SetBool(GameData.FreePassClaimedKey(i), false);
        Timer.SetNextTime(GameData.BattlePassTimeKey, Utils.CalculateInitialSeasonEnd(SeasonDays));
        claim.Complete();
        return true;
    }

    /// <summary>Adds pass badges earned by play, in the season now running.</summary>
    public static void AddBadges(int badges)
    {
        if (badges <= 0)
            return;
        EnsureSeason(BattlePassScriptable.Instance?.freePass.Count ?? 0);
        GameData.PassBadgeCount += badges;
    }

    /// <summary>
    /// Completes the next tier when the badges reach its target and the ladder has that tier in both lists; a chest
    /// tier books its chest in the same claim. Gives the tier completed, or -1.
    /// </summary>
    public static int CompleteTier(BattlePassScriptable pass)
    {
        int index = GameData.PassCompleteIndex;
        if (index < 0 || index >= pass.TierCount)
            return -1;
        int need = Math.Max(0, pass.target[index]);
        if (GameData.PassBadgeCount < need)
            return -1;
        using var claim = GameData.BeginClaim();
        GameData.PassBadgeCount -= need;
        GameData.PassCompleteIndex = index + 1;
        if (pass.freePass[index].passItemType == PassItemType.Chest && !GameData.IsBool(GameData.FreePassClaimedKey(index)))
        {
            ChestClaims.AddPending(TierChest);
            GameData.SetBool(GameData.FreePassClaimedKey(index), true);
        }
        claim.Complete();
        return index;
    }

    /// <summary>A tier counts as reached once it is completed.</summary>
    public static bool IsReached(int index) => index >= 0 && index < GameData.PassCompleteIndex;

    public static bool IsClaimed(int index) => GameData.IsBool(GameData.FreePassClaimedKey(index));

    /// <summary>Pays a reached, unclaimed reward tier and marks it, as one claim; chest tiers pay through their chest.</summary>
    public static ClaimResult Claim(BattlePassScriptable pass, int index)
    {
        if (index < 0 || index >= pass.freePass.Count)
            return ClaimResult.Locked;
        var tier = pass.freePass[index];
        if (tier.passItemType == PassItemType.Chest)
            return ClaimResult.Chest;
        if (IsClaimed(index))
            return ClaimResult.AlreadyClaimed;
        if (!IsReached(index))
            return ClaimResult.Locked;
        using var claim = GameData.BeginClaim();
        var before = GrantLedger.Snapshot();
        if (tier.Reward is { } reward)
            RewardGrant.Grant((RewardType)(int)reward.rewardType, reward.rewardAmount, reward.rewardClaimType == PassClaimType.Time);
        GrantLedger.Book(LedgerSource, before);
        GameData.SetBool(GameData.FreePassClaimedKey(index), true);
        claim.Complete();
        return ClaimResult.Granted;
    }
}
