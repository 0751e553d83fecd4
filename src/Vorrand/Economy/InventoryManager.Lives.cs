using Vorrand.Foundation;
using Vorrand.Engine.Platform;

namespace Vorrand.Economy;

public sealed partial class InventoryManager
{
    /// <summary>The life cap.</summary>
    public const int MaxLives = 5;

    /// <summary>Minutes per life.</summary>
    public const int LifeTime = 30;

    private static TimeSpan PerLife => TimeSpan.FromMinutes(LifeTime);

    /// <summary>Lives the player holds (the saved count, always within 0 and <see cref="MaxLives"/>).</summary>
    public static int Lives => Math.Clamp(GameData.Life, 0, MaxLives);

    /// <summary>True while the unlimited-lives countdown has time left.</summary>
    public static bool HasInfiniteLives => Timer.RemindingTimeSpan(GameData.InfinityLifeKey) > TimeSpan.Zero;

    /// <summary>A level may start: unlimited lives run or at least one life is left.</summary>
    public static bool HasSufficientLife() => HasInfiniteLives || Lives > 0;

    /// <summary>Time until the lives are full again: never more than the missing lives' own share of 30 minutes each.</summary>
    public static TimeSpan LifeTimerLeft
    {
        get
        {
            var left = Timer.RemindingTimeSpan(GameData.LifeTimerKey);
            if (left <= TimeSpan.Zero)
                return TimeSpan.Zero;
            var share = MissingShare;
            return left > share ? share : left;
        }
    }

    // The most the countdown may hold for the lives now missing.
    private static TimeSpan MissingShare => PerLife * (MaxLives - Lives);

    /// <summary>Adds lives up to the cap; a countdown longer than what is still missing is cut to it.</summary>
    public static void AddLife(int amount)
    {
        if (amount <= 0)
            return;
        using var claim = GameData.BeginClaim();
        GameData.Life = Math.Min(Lives + amount, MaxLives);
        SettleLifeTimer();
        claim.Complete();
    }

    /// <summary>Fills the lives and stops the countdown.</summary>
    public static void RefillLife()
    {
        using (var claim = GameData.BeginClaim())
        {
            GameData.Life = MaxLives;
            Timer.SetNextTime(GameData.LifeTimerKey, GameClock.UtcNow);
            claim.Complete();
        }
        EventHandler.InvokeUpdateLife();
    }

    /// <summary>
    /// All lives back for <paramref name="price"/> coins, as one claim: the coins go and the lives come together or
    /// not at all. False, with nothing changed, when the balance does not cover the price.
    /// </summary>
    public static bool BuyRefill(int price)
    {
        using var claim = GameData.BeginClaim();
        if (!SpendCoins(price))
            return false;
        RefillLife();
        claim.Complete();
        return true;
    }

    /// <summary>A failed or quit level: one life less and 30 more minutes on the countdown; nothing while unlimited lives run.</summary>
    public static void LoseLife()
    {
        if (HasInfiniteLives)
            return;
        int lives = Lives;
        if (lives > 0)
        {
            Log.Info("reduce life");
            using var claim = GameData.BeginClaim();
            // Cut first: a countdown stretched by a clock set back must not make this life take longer.
            SettleLifeTimer();
            GameData.Life = lives - 1;
            ExtendCountdown(GameData.LifeTimerKey, LifeTime);
            claim.Complete();
        }
        EventHandler.InvokeUpdateLife();
    }

    /// <summary>One life for a rewarded ad (not past the cap); the countdown loses one life's worth.</summary>
    public static void AdLifeWithAd()
    {
        using (var claim = GameData.BeginClaim())
        {
            SettleLifeTimer();
            GameData.Life = Math.Min(Lives + 1, MaxLives);
            var left = Timer.RemindingTimeSpan(GameData.LifeTimerKey);
            var rest = left - PerLife;
            Timer.SetNextTime(GameData.LifeTimerKey, GameClock.UtcNow + (rest > TimeSpan.Zero ? rest : TimeSpan.Zero));
            claim.Complete();
        }
        EventHandler.InvokeUpdateLife();
    }

    /// <summary>Extends unlimited lives by <paramref name="minutes"/>; time left stacks.</summary>
    public static void AddInfiniteLife(int minutes)
    {
        if (minutes > 0)
            ExtendCountdown(GameData.InfinityLifeKey, minutes);
    }

    /// <summary>Missing lives for <paramref name="remainingToFull"/> seconds left on the countdown, within 0 and <paramref name="maxLives"/>.</summary>
    public static int LifeFromTime(double remainingToFull, double perLife, int maxLives)
    {
        if (remainingToFull <= 0 || perLife <= 0)
            return 0;
        return (int)Math.Clamp(Math.Ceiling(remainingToFull / perLife), 0, maxLives);
    }

    /// <summary>Time until the next life comes back with <paramref name="remainingToFull"/> seconds left on the countdown.</summary>
    public static TimeSpan NextLifeFromRemaining(double remainingToFull, double perLife)
    {
        if (remainingToFull <= 0 || perLife <= 0)
            return TimeSpan.Zero;
        double r = remainingToFull % perLife;
        return TimeSpan.FromSeconds(r <= 0.0001 ? perLife : r);
    }

    private Action? _onSecondTick;

    protected override void Start()
    {
        if (!IsInstance)
            return;
        GameClock.Keep();
        RecomputeLives();
    }

    protected override void OnEnable() => EventHandler.OnSecondTick += _onSecondTick ??= OnSecondTick;

    protected override void OnDisable()
    {
        if (_onSecondTick != null)
            EventHandler.OnSecondTick -= _onSecondTick;
    }

    private static void OnSecondTick()
    {
        GameClock.Keep();
        RegenerateLives();
    }

    /// <summary>
    /// Gives back the lives whose time on the countdown has run out (each second while the run lasts). It only
    /// ever adds, up to the cap, so a clock set back cannot take lives away nor a clock set forward go past five;
    /// a countdown a clock set back stretched past the missing lives' share is cut to it.
    /// </summary>
    public static void RegenerateLives()
    {
        int lives = Lives;
        if (lives < MaxLives)
        {
            int earned = MaxLives - LifeFromTime(LifeTimerLeft.TotalSeconds, PerLife.TotalSeconds, MaxLives);
            if (earned > lives)
            {
                using (var claim = GameData.BeginClaim())
                {
                    var before = GrantLedger.Snapshot();
                    GameData.Life = earned;
                    SettleLifeTimer();
                    GrantLedger.Book(GrantLedger.LifeTimer, before);
                    claim.Complete();
                }
                // Once per life given back: an unattended run on a simulated clock can be checked against the rule.
                Log.Info(FormattableString.Invariant($"[Lives] {earned - lives} back by the clock at {GameClock.UtcNow:yyyy-MM-dd'T'HH:mm:ss'Z'}: {earned} now"));
                EventHandler.InvokeUpdateLife();
                return;
            }
        }
        SettleLifeTimer();
    }

    /// <summary>
    /// Derives the lives from the countdown, as at every launch. Time that passed while the game was closed
    /// gives lives back (never past five); a countdown that reads longer than it can be (the clock was set back)
    /// takes none of the lives already held, and is cut to the share of the lives still missing.
    /// </summary>
    public static void RecomputeLives()
    {
        double left = Timer.RemindingTimeSpan(GameData.LifeTimerKey).TotalSeconds;
        int fromCountdown = MaxLives - LifeFromTime(left, PerLife.TotalSeconds, MaxLives);
        using var claim = GameData.BeginClaim();
        GameData.Life = Math.Max(Lives, fromCountdown);
        SettleLifeTimer();
        claim.Complete();
    }

    // Keeps the one rule of the countdown: it never holds more than 30 minutes per missing life, so the player is
    // never locked out for longer than the lives missing take to come back.
    private static void SettleLifeTimer()
    {
        var left = Timer.RemindingTimeSpan(GameData.LifeTimerKey);
        var share = MissingShare;
        if (left <= share)
            return;
        if (left - share > TimeSpan.FromMinutes(1))
            Log.Warning($"[Lives] The life countdown read {left:c} for {MaxLives - Lives} missing live(s); cut to {share:c}.");
        Timer.SetNextTime(GameData.LifeTimerKey, GameClock.UtcNow + share);
    }
}
