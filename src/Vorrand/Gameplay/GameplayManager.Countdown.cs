using System.Globalization;
using Extension.Scripts.Utility;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Tweening;
using Vorrand.Screens;

namespace Vorrand.Gameplay;

public sealed partial class GameplayManager
{
    private const float TimeOutLossDelay = 1.5f;
    private const float ReviveStartDelay = 1f;

    // Normal levels below this one end at once on time-out, with no revive offer.
    private const int FirstLevelWithRevive = 3;

    private Delay? _lossDelay;
    private Delay? _reviveDelay;
    private Delay? _winDelay;
    private Action? _startRevivedCountdown;

    /// <summary>First input: zooms the camera out to the playing view and starts the countdown, once per level.</summary>
    public override void StartGame()
    {
        // While the objects still spawn the level is not ready: an early touch must not start the clock.
        if (!hasGameBegun || !allObjectSpawn || hasTimerStarted || _outcome != AttemptOutcome.Playing)
            return;
        hasTimerStarted = true;
        ZoomCamera();
        EventHandler.InvokeOnPlayerStartedPlaying();
    }

    /// <summary>Starts the countdown (normal level 1 has none); a freeze already running holds it at once.</summary>
    public void StartTimer()
    {
        if (_timer == null || _outcome != AttemptOutcome.Playing)
            return;
        if (isEventLevel || currentLevel > 1)
            _timer.Start();
        if (isFreezeTimeActive || isGamePaused)
            _timer.Pause();
    }

    /// <summary>Pause from the event bus; while the freeze runs, or any reason still holds the level, the countdown stays held.</summary>
    public void IsGamePause(bool paused)
    {
        isGamePaused = paused || PauseReasons != PauseReason.None;
        if (_timer == null)
            return;
        if (isGamePaused || isFreezeTimeActive)
            _timer.Pause();
        else
            _timer.Resume();
    }

    public void HandleTimeFreezeStart() => _timer?.Pause();

    /// <summary>The freeze ended: the countdown runs on unless the game is paused.</summary>
    public void HandleTimeFreezeEnd()
    {
        if (!isGamePaused)
            _timer?.Resume();
    }

    public void StopTimer() => _timer?.Stop();

    public void ReduceTimeForTesting(float seconds) => _timer?.AddDuration(seconds);

    /// <summary>The time left as minutes and two-digit seconds ("1:05").</summary>
    public string GetFormattedTime()
    {
        int seconds = Math.Max(0, TimeRemaining);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", seconds / 60, seconds % 60);
    }

    /// <summary>After a time revive: a fresh countdown of <paramref name="seconds"/>, shown at once and started a second later.</summary>
    public void Revive(float seconds)
    {
        if (_outcome != AttemptOutcome.Losing)
        {
            Log.Info("[Gameplay] Revive ignored: the attempt is not being lost.");
            return;
        }
        _timer?.Stop();
        _earlierCountdowns += _timer?.Duration ?? 0f;
        _timer = NewCountdown(seconds);
        _lossDelay?.CancelDelay();
        EventHandler.InvokeOnTimerTick(TimeRemaining);
        _reviveDelay?.CancelDelay();
        _reviveDelay?.Wait(ReviveStartDelay, _startRevivedCountdown);
        ResumeAttempt();
    }

    private void CreateDelays()
    {
        _lossDelay = Delay.Create(this);
        _reviveDelay = Delay.Create(this);
        _winDelay = Delay.Create(this);
        _startRevivedCountdown = StartRevivedCountdown;
        CreateOutcomeActions();
    }

    private Timer2 NewCountdown(float seconds) => Timer2.Create(this, seconds, true, false).AddTickCallback(_onTick);

    private void StartRevivedCountdown()
    {
        // The level may have been won or lost meanwhile, or paused again: a countdown must not run then.
        if (_timer == null || _outcome != AttemptOutcome.Playing)
            return;
        _timer.Start();
        if (isGamePaused || isFreezeTimeActive)
            _timer.Pause();
    }

    private void OnCountdownTick(int secondsLeft)
    {
        EventHandler.InvokeOnTimerTick(TimeRemaining);
        if (secondsLeft > 0 || _outcome != AttemptOutcome.Playing)
            return;

        if (!isEventLevel && currentLevel < FirstLevelWithRevive)
        {
            // The tutorial levels end at once, without the banner or a pause.
            EnterLosing(false);
            _lossShown = true;
            OpenScreen(LevelServices.Screens, MenuType.GameOver, null, "the game-over screen");
            return;
        }

        EnterLosing(false);
        EventHandler.InvokeGameOverType(false);
        HoldPause(PauseReason.Loss);
        _lossDelay?.Wait(TimeOutLossDelay, _timeOutLoss);
    }
}
