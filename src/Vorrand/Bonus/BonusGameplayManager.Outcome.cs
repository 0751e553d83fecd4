using System.Globalization;
using Extension.Scripts.Utility;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Tweening;
using Vorrand.Gameplay;
using Vorrand.Screens;

namespace Vorrand.Bonus;

public sealed partial class BonusGameplayManager
{
    /// <summary>Seconds between the last counted object and the completion screen.</summary>
    public const float WinScreenDelay = 0.4f;


    private BonusOutcome _outcome;
    private bool _completionOpened;
    private Delay? _winDelay;
    private Action<int>? _onTick;
    private Action? _onComplete;
    private Action? _openCompletion;

    /// <summary>Where the run stands.</summary>
    public BonusOutcome Outcome => _outcome;

    /// <summary>Objects and coins still count: the run has no outcome yet.</summary>
    public bool IsCounting => _outcome == BonusOutcome.Playing;

    /// <summary>The coins the run pays, fixed when it ends; the coins so far while it runs.</summary>
    public int Payout { get; private set; }

    /// <summary>The completion screen has been asked for (once per run).</summary>
    public bool CompletionOpened => _completionOpened;

    /// <summary>The first input: the camera zooms out and the countdown starts, once; also on level 1.</summary>
    public override void StartGame()
    {
        if (!hasGameBegun || !allObjectSpawn || hasTimerStarted || !IsCounting)
            return;
        hasTimerStarted = true;
        ZoomCamera();
        EventHandler.InvokeOnPlayerStartedPlaying();
    }

    /// <summary>Starts the countdown; a level already held keeps it held.</summary>
    public void StartTimer()
    {
        if (_timer == null || !IsCounting)
            return;
        _timer.Start();
        if (isGamePaused)
            _timer.Pause();
    }

    public void StopTimer() => _timer?.Stop();

    /// <summary>The time left as minutes and two-digit seconds ("1:05").</summary>
    public string GetFormattedTime()
    {
        int seconds = TimeRemaining;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", seconds / 60, seconds % 60);
    }

    /// <summary>Adds a swallowed object's coins; false (nothing added) once the run has its outcome.</summary>
    public bool CollectCoins(int score)
    {
        if (!IsCounting)
            return false;
        totalCoins = (int)Math.Clamp((long)totalCoins + score, 0, int.MaxValue);
        Payout = totalCoins;
        return true;
    }

    /// <summary>One counted object went in; the last one clears the run. Nothing counts after the outcome.</summary>
    public void UpdateTotalEatables()
    {
        if (!IsCounting)
            return;
        totalEatables--;
        if (totalEatables <= 0)
            OnLevelWin();
    }

    /// <summary>Every counted object is in: the countdown, the hole and the counting stop; the completion screen follows.</summary>
    public void OnLevelWin()
    {
        if (!End(BonusOutcome.Cleared))
            return;
        _winDelay?.Wait(WinScreenDelay, _openCompletion);
    }

    /// <summary>The countdown ran out: the run ends with the coins collected so far and the completion screen opens at once.</summary>
    public void TimeUp()
    {
        if (End(BonusOutcome.TimeUp))
            OpenCompletion();
    }

    /// <summary>A bomb in a bonus level ends the run as the time-out does; there is nothing to revive.</summary>
    public override void LoseToBomb()
    {
        if (IsCounting)
            Log.Info("[Bonus] A bomb went in; the bonus run ends with the coins collected so far.");
        TimeUp();
    }

    /// <summary>An extra-time object adds its seconds to the bonus countdown, while the run is on.</summary>
    public override void AddTime(float seconds)
    {
        if (!IsCounting || _timer == null)
            return;
        _timer.AddDuration(seconds);
        EventHandler.InvokeOnTimerTick(TimeRemaining);
    }

    private void CreateOutcomeActions()
    {
        _winDelay = Delay.Create(this);
        _onTick = OnCountdownTick;
        _onComplete = TimeUp;
        _openCompletion = OpenCompletion;
    }

    // The one way out of Playing: the payout is fixed and the level stands still from here on.
    private bool End(BonusOutcome outcome)
    {
        if (!IsCounting)
            return false;
        _outcome = outcome;
        Payout = totalCoins;
        _timer?.Stop();
        HoldPause(outcome == BonusOutcome.Cleared ? PauseReason.Win : PauseReason.Loss);
        Log.Info($"[Bonus] Bonus level {currentBonusLevel} {(outcome == BonusOutcome.Cleared ? "cleared" : "timed out")} with {Payout} coins.");
        return true;
    }

    private void OnCountdownTick(int secondsLeft)
    {
        EventHandler.InvokeOnTimerTick(TimeRemaining);
        if (secondsLeft <= 0)
            TimeUp();
    }

    private void OpenCompletion()
    {
        if (_completionOpened)
            return;
        _completionOpened = true;
        hasGameBegun = false;
        hasTimerStarted = false;
        var screens = LevelServices.Screens;
        if (screens == null)
        {
            Log.Warning("[Bonus] No screen controller; the completion screen cannot open.");
            return;
        }
        screens.OpenMenu(MenuType.LevelComplete, null);
    }
}
