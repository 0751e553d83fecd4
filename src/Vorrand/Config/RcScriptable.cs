namespace Vorrand.Config;

/// <summary>
/// Every remotely tunable value of the game, read by field name. The initial values are the
/// designer's; the remote configuration overrides them at start-up.
/// </summary>
public sealed class RcScriptable
{
    /// <summary>Schedule of the rate-us prompt (app runs with a level played).</summary>
    public List<int> ratingArray = [3, 10, 25];
    public GrandHuntConfig grandHunt = new();
    public StarContestConfig starContest = new();
    public bool isImmediateInAppUpdate;

    /// <summary>Where the update check reads the newest version: a file or an http(s) address; empty for no check.</summary>
    public string updateFeed = "";

    /// <summary>JSON text of the time-based daily reward, parsed by its feature.</summary>
    public string timeBasedReward = "";

    /// <summary>The wheel sets as JSON text (parsed by the spin wheel, which keeps the shipped sets when these are not sane).</summary>
    public string spinData = "";

    /// <summary>Progress-bar fills per growth stage; used only when non-empty.</summary>
    public List<int> holeSizeFill = [];
    public float holeSizeIncrease = 0.33f;
    public float holeMoveSpeed = 0.4f;

    /// <summary>Starting horizontal hole scale for the listed levels.</summary>
    public Dictionary<int, float> HoleDefaultSize = [];
    public bool newLevel;

    /// <summary>Time limit in seconds for the listed normal levels.</summary>
    public Dictionary<int, int> HoleLevelTime = [];
    public string collectibleObjectType = "Bag";
    public ItemUnlock spin = new(5, 8);
    public ItemUnlock dailyReward = new(3, 5);
    public ItemUnlock freeLoot = new(6, 10);
    public ItemUnlock starEvent = new(10, 15);
    public ItemUnlock drillEvent = new(12, 20);

    /// <summary>Gate of the buzzing treasure; designer value only, no remote key.</summary>
    public ItemUnlock buzzOffer = new(15, 25);

    /// <summary>Bounds of a chest's coin reward (element 0, and element 1 when present).</summary>
    public List<int> chestCoins = [];
    public int reviveCoin = 900;

    /// <summary>Seconds given by a revive: element 0 after an ad, element 1 after paying coins.</summary>
    public List<int> reviveTime = [];
    public bool showChest2X = true;
    public int notificationStartFrom = 1;

    /// <summary>Coins are placed in levels from this level on; -1 means never.</summary>
    public int startCoinsAtLevel = -1;
    public int xCoins = 2;
}
