using Vorrand.Engine.Platform;
using Vorrand.Screens;

namespace Vorrand.Gameplay;

public sealed partial class GameplayManager
{
    private const float WinPauseDelay = 2f;
    private const float WinScreenDelay = 2f;

    // Normal levels offer this many revives; the next loss opens the failed popup.
    private const int MaxRevives = 2;

    private LossState _loss;
    private Action? _timeOutLoss;
    private Action? _pauseForWin;
    private Action? _openLevelComplete;
    private Action<object>? _showReviveFromBomb;
    private Action<object>? _showReviveFromTime;
    private Action<object>? _showFailedPopup;

    private enum LossState
    {
        None,

        /// <summary>The time ran out; the loss screen follows shortly.</summary>
        Losing,

        /// <summary>A revive offer is open; a revive starts a new attempt.</summary>
        ReviveOffered,

        /// <summary>A screen that ends the level is open.</summary>
        Ended,
    }

    /// <summary>Revive offers made so far in this level.</summary>
    public int RevivesOffered => _isUseRevive;

    /// <summary>One target was eaten; the last one wins the level, once.</summary>
    public void UpdateTotalEatables()
    {
        if (levelCompleted)
            return; // the count already reached zero: later targets change nothing
        totalEatables--;
        if (totalEatables > 0)
            return;
        levelCompleted = true;
        OnLevelWin();
    }

    /// <summary>A loss (bomb or time-out): a revive offer, or the failed popup once the revives are used up.</summary>
    public void GameOver(bool fromBomb)
    {
        if (levelCompleted)
            return;
        if (_loss != LossState.None)
        {
            // The loss of this attempt is already being shown.
            Log.Info($"[Gameplay] Loss ignored: one is already pending (fromBomb: {fromBomb}).");
            return;
        }
        ShowLoss(fromBomb);
    }

    private void CreateOutcomeActions()
    {
        _timeOutLoss = TimeOutLoss;
        _pauseForWin = PauseForWin;
        _openLevelComplete = OpenLevelComplete;
        _showReviveFromBomb = screen => SetUpScreen(screen, true, "revive offer");
        _showReviveFromTime = screen => SetUpScreen(screen, false, "revive offer");
        _showFailedPopup = screen => SetUpScreen(screen, true, "failed popup");
    }

    private void TimeOutLoss()
    {
        if (levelCompleted || _loss != LossState.Losing)
            return;
        ShowLoss(false);
    }

    private void ShowLoss(bool fromBomb)
    {
        if (isEventLevel || _isUseRevive < MaxRevives)
        {
            if (!isEventLevel)
                _isUseRevive++;
            _loss = LossState.ReviveOffered;
            OpenScreen(LevelServices.Screens, MenuType.Revive, fromBomb ? _showReviveFromBomb : _showReviveFromTime, "the revive offer");
            return;
        }
        _loss = LossState.Ended;
        OpenScreen(LevelServices.OverlayScreens, MenuType.PreLevelPopup, _showFailedPopup, "the failed popup");
    }

    private void OnLevelWin()
    {
        _timer?.Stop();
        _reviveDelay?.CancelDelay();
        _lossDelay?.CancelDelay();
        _winDelay?.Wait(WinPauseDelay, _pauseForWin);
    }

    private void PauseForWin()
    {
        EventHandler.InvokeIsGamePause(true);
        levelCompleteAnim?.SetActive(true);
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
