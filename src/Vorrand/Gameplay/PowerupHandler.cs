using Extension.Scripts.Utility;
using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>
/// Turns an announced power-up use into its effect and ends it after the kind's time: a wider hole, the
/// magnet, the compass pointers, the frozen countdown. Its timers stop with the game's pause.
/// </summary>
public sealed class PowerupHandler : Component
{
    public const float HoleSizeMultiplier = 1.5f;

    public HoleManager? holeManager;

    private Timer2? _timerHoleSize;
    private Timer2? _timerFreezeTime;
    private Timer2? _timerMagnet;
    private Timer2? _timerCompass;
    private bool _paused;

    private readonly Action<PowerupType> _onUsed;
    private readonly Action<bool> _onPause;
    private readonly Action _endHoleSize;
    private readonly Action _endFreezeTime;
    private readonly Action _endMagnet;
    private readonly Action _endCompass;

    public PowerupHandler()
    {
        _onUsed = OnPowerupUsed;
        _onPause = IsGamePause;
        _endHoleSize = EndHoleSize;
        _endFreezeTime = EndFreezeTime;
        _endMagnet = EventHandler.InvokeOnMagnetEnd;
        _endCompass = EventHandler.InvokeOnCompassEnd;
    }

    /// <summary>How long the effect of an in-level kind lasts; 0 for the pre-level boosters.</summary>
    public static float EffectSeconds(PowerupType type) => PowerupCatalogue.Find(type)?.Seconds ?? 0f;

    /// <summary>The effect of <paramref name="type"/> is running.</summary>
    public bool IsRunning(PowerupType type) => TimerOf(type) is { IsRunning: true };

    /// <summary>Seconds of effect left for <paramref name="type"/>; 0 when it is not running.</summary>
    public float RemainingTime(PowerupType type) => TimerOf(type) is { IsRunning: true } t ? t.RemainingTime : 0f;

    protected override void OnEnable()
    {
        EventHandler.OnPowerupUsed += _onUsed;
        EventHandler.IsGamePause += _onPause;
    }

    protected override void OnDisable()
    {
        EventHandler.OnPowerupUsed -= _onUsed;
        EventHandler.IsGamePause -= _onPause;
    }

    /// <summary>Starts the effect of an in-level kind; the pre-level boosters are the level manager's.</summary>
    public void OnPowerupUsed(PowerupType type)
    {
        switch (type)
        {
            case PowerupType.HoleSize:
                if (holeManager != null)
                {
                    holeManager.isHoleSizeActive = true;
                    holeManager.ApplyPowerupScaleMultiplier(HoleSizeMultiplier);
                }
                _timerHoleSize = Restart(_timerHoleSize, EffectSeconds(PowerupType.HoleSize), _endHoleSize);
                break;
            case PowerupType.FreezeTime:
                EventHandler.InvokeOnTimeFreezeStart();
                if (GameplayManager.Instance is { } level)
                    level.isFreezeTimeActive = true;
                _timerFreezeTime = Restart(_timerFreezeTime, EffectSeconds(PowerupType.FreezeTime), _endFreezeTime);
                break;
            case PowerupType.Magnet:
                EventHandler.InvokeOnMagnetStart();
                _timerMagnet = Restart(_timerMagnet, EffectSeconds(PowerupType.Magnet), _endMagnet);
                break;
            case PowerupType.Compass:
                EventHandler.InvokeOnCompassStart();
                _timerCompass = Restart(_timerCompass, EffectSeconds(PowerupType.Compass), _endCompass);
                break;
        }
    }

    /// <summary>Pauses or resumes every running effect with the game.</summary>
    public void IsGamePause(bool paused)
    {
        _paused = paused;
        PauseOrResume(_timerHoleSize, paused);
        PauseOrResume(_timerFreezeTime, paused);
        PauseOrResume(_timerMagnet, paused);
        PauseOrResume(_timerCompass, paused);
    }

    // A second use while the effect runs (the tutorial's free use) starts the time afresh: the earlier
    // timer is stopped without its end, so the effect ends once and follows the pause as one.
    private Timer2 Restart(Timer2? previous, float seconds, Action onEnd)
    {
        previous?.Stop();
        var timer = Timer2.Create(this, seconds, true, true).AddCompleteCallback(onEnd);
        // A use announced during a pause (the tutorial's overlay) must not run down behind it; the level
        // knows of a pause that began before this handler was listening.
        if (_paused || BaseGameplayManager.Instance is { IsDestroyed: false, isGamePaused: true })
            timer.Pause();
        return timer;
    }

    private static void PauseOrResume(Timer2? timer, bool paused)
    {
        if (timer == null)
            return;
        if (paused)
            timer.Pause();
        else
            timer.Resume();
    }

    private void EndHoleSize()
    {
        if (holeManager == null)
            return;
        holeManager.isHoleSizeActive = false;
        holeManager.ResetHoleScaleAndCameraAbsolute();
    }

    private void EndFreezeTime()
    {
        if (GameplayManager.Instance is { } level)
            level.isFreezeTimeActive = false;
        EventHandler.InvokeOnTimeFreezeEnd();
    }

    private Timer2? TimerOf(PowerupType type) => type switch
    {
        PowerupType.HoleSize => _timerHoleSize,
        PowerupType.Magnet => _timerMagnet,
        PowerupType.Compass => _timerCompass,
        PowerupType.FreezeTime => _timerFreezeTime,
        _ => null,
    };
}
