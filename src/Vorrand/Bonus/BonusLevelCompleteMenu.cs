using System.Globalization;
using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Screens;

namespace Vorrand.Bonus;

/// <summary>
/// The end of a bonus run: the coins it won, counted up under confetti, and Claim, which books them together with
/// the mark that this bonus level is done, in one claim, before the way home. The home screen only shows them fly.
/// </summary>
public sealed class BonusLevelCompleteMenu : Menu
{
    /// <summary>Build index of the menu scene.</summary>
    public const int MenuSceneIndex = 1;

    private const float CountUpSeconds = 1.2f;

    public Button? claimBtn;
    public Text? coinsText;

    /// <summary>The confetti, with every effect under it.</summary>
    public GameObject? particle;

    /// <summary>Says how the run ended ("All cleared!" or "Time's up!").</summary>
    public Text? resultText;

    /// <summary>The run whose coins are shown; the scene's bonus manager unless set.</summary>
    public BonusGameplayManager? level;

    private bool _claimed;
    private int _coins;

    public BonusLevelCompleteMenu()
    {
        type = MenuType.LevelComplete;
    }

    /// <summary>The coins this screen pays.</summary>
    public int Coins => _coins;

    /// <summary>The payout was booked.</summary>
    public bool IsClaimed => _claimed;

    protected override void Start() => OnButtonPressed(claimBtn, Claim);

    protected override void OnEnable()
    {
        var run = level ??= BonusGameplayManager.Instance;
        // The payout was fixed when the run ended; nothing swallowed since changes it.
        _coins = Math.Max(0, run?.Payout ?? 0);
        if (GameManager.Instance is { } gm)
            gm.bonusCoins = _coins;
        if (resultText != null)
            resultText.Content = run?.Outcome == BonusOutcome.Cleared ? "All cleared!" : "Time's up!";
        run?.DisableLevel();
        Sounds.Play(AudioType.Popup2);
        CountUp();
        PlayConfettiVfx();
    }

    /// <summary>Plays the confetti and every effect under it.</summary>
    public void PlayConfettiVfx()
    {
        if (particle == null)
            return;
        particle.SetActive(false);
        particle.SetActive(true);
    }

    /// <summary>
    /// Books the coins and the done mark as one claim, once, then goes home, where the coins are shown flying in.
    /// A game closed after this has them; one closed before it still offers the bonus level.
    /// </summary>
    public void Claim()
    {
        if (_claimed)
            return;
        _claimed = true;
        int level = GameData.CurrentLevel;
        using (var claim = GameData.BeginClaim())
        {
            var before = GrantLedger.Snapshot();
            InventoryManager.AddCoins(_coins);
            GameData.SetBool(GameData.BonusLevelCompleteKey(level), true);
            GrantLedger.Book(GrantLedger.BonusLevel, before);
            claim.Complete();
        }
        Log.Info($"[Bonus] Claimed {_coins} coins for the bonus level before level {level}.");
        if (GameManager.Instance is { } gm)
        {
            gm.fromBonusLevelComplete = true;
            gm.bonusCoins = _coins;
            gm.isBonusLevel = false;
        }
        if (Flow.LoadingTransition.Instance is { } transition)
            transition.LevelAnimation(MenuSceneIndex, 0.7f, 0.1f, 0.5f, 0.1f, null);
        else if (!SceneManager.IsLoading)
            SceneManager.LoadSceneAsync(MenuSceneIndex);
    }

    private void CountUp()
    {
        if (coinsText == null)
            return;
        var text = coinsText;
        Tweens.Kill(this);
        text.Content = "0";
        Tweens.Float(0f, _coins, CountUpSeconds, v => text.Content = ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture))
            .SetEase(Ease.OutCubic).SetDelay(0.3f).SetTarget(this)
            .OnComplete(() =>
            {
                Sounds.Play(AudioType.Coin);
                text.Transform.TweenPunchScale(Vector3.One, 0.25f, 0.35f, 1, 0.8f);
            });
    }
}
