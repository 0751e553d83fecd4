using Vorrand.Engine.Platform;
using Vorrand.Screens;

namespace Vorrand.Gameplay;

public sealed partial class GameplayManager
{
    private const float WinPauseDelay = 2f;
    private const float WinScreenDelay = 2f;
    private const float BombLossDelay = 1.5f;

    // Normal levels offer this many revives; the next loss opens the failed popup.
    private const int MaxRevives = 2;

    private AttemptOutcome _outcome;

    // While losing: the screen that answers the loss (revive offer, failed popup, game-over) is open.
    private bool _lossShown;

    // While losing the last target went in: the win belongs to the attempt only if a revive brings it back.
    private bool _clearedWhileLosing;

    private Action? _timeOutLoss;
    private Action? _bombLoss;
    private Action? _pauseForWin;
    private Action? _openLevelComplete;
    private Action<object>? _showReviveFromBomb;
    private Action<object>? _showReviveFromTime;
    private Action<object>? _showFailedPopup;

    /// <summary>Where this attempt stands; every path that could win or lose the level asks it.</summary>
    public AttemptOutcome Outcome => _outcome;

    /// <summary>The last target was eaten; no loss can follow.</summary>
    public bool levelCompleted => _outcome == AttemptOutcome.Won;

    /// <summary>Power-ups only while the attempt is being played, never in the win window or a loss.</summary>
    public override bool CanUsePowerups => base.CanUsePowerups && _outcome == AttemptOutcome.Playing;

    /// <summary>Revive offers made so far in this level.</summary>
    public int RevivesOffered => _isUseRevive;

    /// <summary>One target was eaten; the last one wins the level, once, and only while the attempt is played.</summary>
    public void UpdateTotalEatables()
    {
        if (_outcome == AttemptOutcome.Won)
            return; // the count already reached zero: later targets change nothing
        totalEatables--;
        if (totalEatables > 0)
            return;
        // The object is gone either way, so it stays counted; a lost attempt just cannot win with it.
        if (_outcome == AttemptOutcome.Losing)
        {
            _clearedWhileLosing = true;
            return;
        }
        OnLevelWin();
    }

    /// <summary>A bomb went in: the loss banner, the pause and, 1.5 s later, the loss. One loss per attempt, none after the win.</summary>
    public override void LoseToBomb()
    {
        if (_outcome != AttemptOutcome.Playing)
            return;
        EnterLosing(true);
        EventHandler.InvokeGameOverType(true);
        _lossDelay?.Wait(BombLossDelay, _bombLoss);
    }

    /// <summary>A loss (bomb or time-out) at once: a revive offer, or the failed popup once the revives are used up.</summary>
    public void GameOver(bool fromBomb)
    {
        if (_outcome == AttemptOutcome.Won)
            return;
        if (_outcome == AttemptOutcome.Losing)
        {
            // The loss of this attempt is already shown, or about to be by its own lead-in.
            Log.Info($"[Gameplay] Loss ignored: this attempt is already being lost (fromBomb: {fromBomb}).");
            return;
        }
        EnterLosing(true);
        ShowLoss(fromBomb);
    }

    /// <summary>A bomb revive: the attempt goes on with the countdown it had.</summary>
    public void ContinueAfterBomb()
    {
        if (_outcome != AttemptOutcome.Losing)
        {
            Log.Info("[Gameplay] Revive ignored: the attempt is not being lost.");
            return;
        }
        _lossDelay?.CancelDelay();
        ResumeAttempt();
    }

    private void CreateOutcomeActions()
    {
        _timeOutLoss = TimeOutLoss;
        _bombLoss = BombLoss;
        _pauseForWin = PauseForWin;
        _openLevelComplete = OpenLevelComplete;
        _showReviveFromBomb = screen => SetUpScreen(screen, true, "revive offer");
        _showReviveFromTime = screen => SetUpScreen(screen, false, "revive offer");
        _showFailedPopup = screen => SetUpScreen(screen, true, "failed popup");
    }

    private void EnterLosing(bool pause)
    {
        _outcome = AttemptOutcome.Losing;
        _lossShown = false;
        _clearedWhileLosing = false;
        if (pause)
            HoldPause(PauseReason.Loss);
    }

    // Back to Playing, which only a revive may do.
    private void ResumeAttempt()
    {
        _outcome = AttemptOutcome.Playing;
        _lossShown = false;
        ReleasePause(PauseReason.Loss);
        if (_clearedWhileLosing)
        {
            _clearedWhileLosing = false;
            OnLevelWin();
        }
    }

    private void TimeOutLoss() => ShowPendingLoss(false);

    private void BombLoss() => ShowPendingLoss(true);

    private void ShowPendingLoss(bool fromBomb)
    {
        if (_outcome != AttemptOutcome.Losing || _lossShown)
            return;
        ShowLoss(fromBomb);
    }

    private void ShowLoss(bool fromBomb)
    {
        _lossShown = true;
        Analytics.LevelAnalytics.Lost(fromBomb);
        if (isEventLevel || _isUseRevive < MaxRevives)
        {
            if (!isEventLevel)
                _isUseRevive++;
            OpenScreen(LevelServices.Screens, MenuType.Revive, fromBomb ? _showReviveFromBomb : _showReviveFromTime, "the revive offer");
            return;
        }
        OpenScreen(LevelServices.OverlayScreens, MenuType.PreLevelPopup, _showFailedPopup, "the failed popup");
    }

    private void OnLevelWin()
    {
        if (_outcome == AttemptOutcome.Won)
            return;
        _outcome = AttemptOutcome.Won;
        // An event win is booked here, once per attempt, so no screen shown or skipped can give or lose the item.
        if (isEventLevel)
            Events.SpecialEvent.SpecialEventProgress.BookWin(Events.SpecialEvent.SpecialEventScriptable.Instance);
        _timer?.Stop();
        _reviveDelay?.CancelDelay();
        _lossDelay?.CancelDelay();
        // The celebration answers the last target at once; the level stands still and the card comes after.
        levelCompleteAnim?.SetActive(true);
        _winDelay?.Wait(WinPauseDelay, _pauseForWin);
    }

    private void PauseForWin()
    {
        HoldPause(PauseReason.Win);
        hasGameBegun = false;
        hasTimerStarted = false;
        _winDelay?.Wait(WinScreenDelay, _openLevelComplete);
    }

    private void OpenLevelComplete()
    {
        var screens = LevelServices.Screens;
        if (screens == null)
        {
            Log.Warning("[Gameplay] No screen controller; the level-complete screen cannot open.");
            return;
        }
        screens.SwitchMenu(MenuType.LevelComplete);
    }

    private static void OpenScreen(IScreenOpener? screens, MenuType type, Action<object>? onOpened, string what)
    {
        if (screens == null)
        {
            Log.Warning($"[Gameplay] No screen controller; {what} cannot open.");
            return;
        }
        screens.OpenMenu(type, onOpened);
    }

    private static void SetUpScreen(object screen, bool flag, string what)
    {
        if (screen is IOutcomeScreen outcome)
            outcome.ShowMenu(flag);
        else
            Log.Warning($"[Gameplay] The {what} opened as {screen.GetType().Name}, which cannot be set up.");
    }
}
