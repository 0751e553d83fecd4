using Vorrand.Engine.Hosting;
using Vorrand.Gameplay;
using Vorrand.Screens;

namespace Vorrand.Foundation;

/// <summary>
/// The game's static event bus. Plain static events give the rules we want for free: a subscribe
/// appends, an unsubscribe removes the last equal handler, a raise calls the delegate it read at
/// its start (so changes made by handlers count from the next raise on), and a throwing handler
/// ends the raise and reaches the raiser. Raising allocates nothing.
/// Subscribe on enable and unsubscribe the same handler on disable: the bus outlives every scene.
/// Each new run of the engine starts with an empty bus, and the end of a run names who forgot to leave it.
/// </summary>
public static class EventHandler
{
    static EventHandler() => RunState.Track(typeof(EventHandler));

    /// <summary>Start-up step of the loading screen (1 to 5).</summary>
    public static event Action<int>? CallFunctions;
    public static event Action? UpdateCanvas;
    public static event Action? Coins;
    public static event Action? UpdateEventCurrency;
    public static event Action? UpdateLife;
    /// <summary>The screen now on top, or <see cref="MenuType.None"/> when no screen is open.</summary>
    public static event Action<MenuType>? OnMenuChanged;
    public static event Action<BtnType>? SelectedBtn;
    public static event Action? UpdateSkinItem;
    public static event Action? OnGameBegin;
    public static event Action? OnSecondTick;
    public static event Action<PowerupType>? OnPowerupUsed;
    public static event Action<PowerupType>? UpdatePowerUpBtn;
    /// <summary>Type id and score of a target that fell into the hole.</summary>
    public static event Action<string, int>? OnCollectibleCollected;
    public static event Action<string, int>? OnCollectibleEventItemCollected;
    public static event Action<string, int>? OnCoinCollected;
    public static event Action? UpdateProfile;
    public static event Action? UpdatePlayBtnAnim;
    public static event Action? OnTimeFreezeStart;
    public static event Action? OnTimeFreezeEnd;
    public static event Action? OnPlayerStartedPlaying;
    public static event Action? OnMagnetStart;
    public static event Action? OnMagnetEnd;
    public static event Action? OnCompassStart;
    public static event Action? OnCompassEnd;
    /// <summary>Whole seconds left on the level countdown.</summary>
    public static event Action<int>? OnTimerTick;
    /// <summary>True when the game pauses, false when it resumes.</summary>
    public static event Action<bool>? IsGamePause;
    /// <summary>True when a bomb ended the level, false on time-out.</summary>
    public static event Action<bool>? GameOverType;
    public static event Action? UpdateFreeLootDot;
    public static event Action? UpdateEvent;
    public static event Action? HideInfoPopup;

    public static void InvokeCallFunction(int step) => CallFunctions?.Invoke(step);

    public static void InvokeUpdateCanvas() => UpdateCanvas?.Invoke();

    public static void InvokeCoins() => Coins?.Invoke();

    public static void InvokeUpdateEventCurrency() => UpdateEventCurrency?.Invoke();

    public static void InvokeUpdateLife() => UpdateLife?.Invoke();

    public static void InvokeOnMenuChanged(MenuType menuType) => OnMenuChanged?.Invoke(menuType);

    public static void InvokeSelectedBtn(BtnType btnType) => SelectedBtn?.Invoke(btnType);

    public static void InvokeUpdateSkinItem() => UpdateSkinItem?.Invoke();

    public static void InvokeOnGameBegin() => OnGameBegin?.Invoke();

    public static void InvokeOnSecondTick() => OnSecondTick?.Invoke();

    public static void InvokeOnPowerupUsed(PowerupType type) => OnPowerupUsed?.Invoke(type);

    public static void InvokeUpdatePowerUpBtn(PowerupType type) => UpdatePowerUpBtn?.Invoke(type);

    public static void InvokeOnCollectibleCollected(string typeId, int score) => OnCollectibleCollected?.Invoke(typeId, score);

    public static void InvokeOnCollectibleEventItemCollected(string typeId, int score) =>
        OnCollectibleEventItemCollected?.Invoke(typeId, score);

    public static void InvokeOnCoinCollected(string typeId, int score) => OnCoinCollected?.Invoke(typeId, score);

    public static void InvokeUpdateProfile() => UpdateProfile?.Invoke();

    public static void InvokeUpdatePlayBtnAnim() => UpdatePlayBtnAnim?.Invoke();

    public static void InvokeOnTimeFreezeStart() => OnTimeFreezeStart?.Invoke();

    public static void InvokeOnTimeFreezeEnd() => OnTimeFreezeEnd?.Invoke();

    public static void InvokeOnPlayerStartedPlaying() => OnPlayerStartedPlaying?.Invoke();

    public static void InvokeOnMagnetStart() => OnMagnetStart?.Invoke();

    public static void InvokeOnMagnetEnd() => OnMagnetEnd?.Invoke();

    public static void InvokeOnCompassStart() => OnCompassStart?.Invoke();

    public static void InvokeOnCompassEnd() => OnCompassEnd?.Invoke();

    public static void InvokeOnTimerTick(int secondsRemaining) => OnTimerTick?.Invoke(secondsRemaining);

    public static void InvokeIsGamePause(bool paused) => IsGamePause?.Invoke(paused);

    public static void InvokeGameOverType(bool isBomb) => GameOverType?.Invoke(isBomb);

    public static void InvokeUpdateFreeLootDot() => UpdateFreeLootDot?.Invoke();

    public static void InvokeUpdateEvent() => UpdateEvent?.Invoke();

    public static void InvokeHideInfoPopup() => HideInfoPopup?.Invoke();
}
