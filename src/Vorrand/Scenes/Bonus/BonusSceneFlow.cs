using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Art.Objects;
using Vorrand.Bonus;
using Vorrand.DeviceServices;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Bonus;

/// <summary>
/// What the bonus scene does around its screens: sends the player home when there is no playable bonus level, puts
/// the hole where the platform says and hands over to play, keeps the pop-ups over the hole, sends the basket in
/// once half the level is swallowed, and books the run for the run report.
/// </summary>
public sealed class BonusSceneFlow : Component
{
    /// <summary>Said on the home screen when the bonus level cannot be played.</summary>
    public const string MissingBonusToast = "This bonus level could not be loaded";

    /// <summary>Seconds from the scene's start to the hand-over to play (the cover lifts meanwhile).</summary>
    public const float BeginSeconds = 0.6f;

    /// <summary>Coins of each kind the basket shoots out.</summary>
    public const int BasketStreak = 4;

    private const float MissingToastSeconds = 2.5f;

    public BonusGameplayManager? level;
    public Transform? spawn;
    public HoleManager? hole;
    public RectTransform? floatingTextParent;
    public SuperBasket? basket;

    private bool _booked;
    private bool _quitting;
    private bool _basketSent;
    private int _eaten;
    private Delay? _begin;
    private Delay? _finish;
    private readonly Action _quit = Application.Quit;
    private readonly Action _beginPlay;
    private readonly Action<string, int> _onEaten;

    public BonusSceneFlow()
    {
        _onEaten = (_, _) => _eaten++;
        _beginPlay = BeginPlay;
    }

    /// <summary>The outcome booked for this run ("won", "lost", "quit"), or null while it runs.</summary>
    public string? Outcome { get; private set; }

    /// <summary>The scene found no playable bonus level and went home.</summary>
    public bool LeftWithoutLevel { get; private set; }

    protected override void OnEnable() => EventHandler.OnCollectibleCollected += _onEaten;

    protected override void OnDisable() => EventHandler.OnCollectibleCollected -= _onEaten;

    protected override void Start()
    {
        _begin = Delay.Create(this);
        _finish = Delay.Create(this);
        if (level == null || level.GetCurrentLevelCollectiblesData() == null)
        {
            LeaveWithoutLevel();
            return;
        }
        PlaceSpawn();
        _begin.Wait(BeginSeconds, _beginPlay);
    }

    protected override void LateUpdate()
    {
        if (level == null || LeftWithoutLevel)
            return;
        if (floatingTextParent?.ParentRect is { } parent)
            floatingTextParent.AnchoredPosition = level.WorldToCanvasPosition(parent);
        if (level.IsCounting)
        {
            SendBasketAtHalf();
            return;
        }
        if (!_booked)
            Book(level.Outcome == BonusOutcome.Cleared ? "won" : "lost");
        // A single bonus run played by the bot ends once its coins are claimed, before the way home starts.
        if (GameOptions.FinishAfterLevel && GameOptions.Autoplay && !_quitting
            && MenuController.Instance?.GetMenu(MenuType.LevelComplete) is BonusLevelCompleteMenu { IsClaimed: true })
        {
            _quitting = true;
            _quit();
        }
    }

    protected override void OnDestroy()
    {
        // Left from the pause screen (which marks the bonus level done): the run is over with nothing paid. A run cut
        // short by the game closing is not marked and is no outcome.
        if (!_booked && !LeftWithoutLevel && level is { hasGameBegun: true } && GameData.IsBool(GameData.BonusLevelCompleteKey(level.currentLevel)))
            Book("quit", finish: false);
    }

    // The basket is this scene's treat: it comes once, when half of what counts has gone in, while the run is on.
    private void SendBasketAtHalf()
    {
        int counted = level!.CountedAtStart;
        if (_basketSent || basket == null || counted <= 1 || !level.hasTimerStarted || level.totalEatables > counted / 2)
            return;
        _basketSent = true;
        level.AddIcon(BasketBuilder.SmallCoin, Art.Icons.Coin);
        level.AddIcon(BasketBuilder.BigCoin, Art.Icons.Coin);
        basket.ShowBasket(BasketStreak);
        for (int i = 0; i < basket.Selected.Count; i++)
        {
            if (basket.Selected[i].GameObject.GetComponent<CollectibleTag>() is { } tag)
                level.Track(tag);
        }
        Log.Info("[Bonus] Half the level is in: the basket flies in.");
    }

    private void BeginPlay()
    {
        EventHandler.InvokeOnGameBegin();
        SoundController.Instance?.PlayBgMusic();
    }

    // Without a playable asset the scene would be an empty platform under the cover: home again, the bonus still offered.
    private void LeaveWithoutLevel()
    {
        LeftWithoutLevel = true;
        _booked = true;
        Log.Warning($"[Bonus] The bonus level before level {GameData.CurrentLevel} cannot be played; back to the home screen, the bonus stays offered.");
        Toast.Show(MissingBonusToast, MissingToastSeconds);
        LevelExit.ToMenu();
    }

    private void PlaceSpawn()
    {
        if (!LevelGround.TrySpawnPoint(level?.GetCurrentLevelCollectiblesData(), out var at))
            return;
        if (spawn != null)
            spawn.Position = at;
        if (hole != null)
            hole.Transform.Position = at;
        if (basket != null)
        {
            var shift = at - Vector3.Zero;
            basket.startPos += shift;
            basket.midPos += shift;
            basket.endPos += shift;
        }
        level!.virtualCamera?.SnapToTarget();
    }

    private void Book(string outcome, bool finish = true)
    {
        _booked = true;
        Outcome = outcome;
        var run = level!;
        int coins = outcome == "quit" ? 0 : run.Payout;
        LevelJournal.Record(new PlayedLevel(run.currentLevel, "bonus", outcome, 0, run.TimeRemaining, _eaten, 0, coins));
        Log.Info($"[Bonus] Bonus level {run.currentBonusLevel} (before level {run.currentLevel}) {outcome} with {coins} coins, {run.TimeRemaining} s left.");
        // Without the bot nobody claims: the run ends with the outcome on screen.
        if (finish && GameOptions.FinishAfterLevel && !GameOptions.Autoplay)
            _finish?.Wait(Game.LevelSceneFlow.FinishSeconds, _quit, useScaledTime: false);
    }
}
