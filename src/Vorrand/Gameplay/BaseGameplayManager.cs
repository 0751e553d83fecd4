using Vorrand.Engine.Platform;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;

namespace Vorrand.Gameplay;

/// <summary>
/// What the normal and the bonus level managers share: the hole, its spawn point, the follow camera and the
/// flags the joystick reads. One manager lives per level scene.
/// </summary>
public abstract class BaseGameplayManager : Component
{
    /// <summary>The manager of the level scene being played (normal or bonus).</summary>
    public static BaseGameplayManager? Instance { get; private set; }

    public Transform? playerSpawnPosition;
    public ILevelHole? holeManager;

    /// <summary>Where the hole's skins come from; the game's own list when none is set.</summary>
    public ISkinPictureSource? skinScriptable;

    /// <summary>The follow camera; its lens is zoomed at the first input.</summary>
    public CameraRig? virtualCamera;

    /// <summary>Reach of the joystick's ground probe; follows the hole's scale.</summary>
    public float raycastDistance = 0.45f;

    /// <summary>The level began (objects spawn); cleared by the win and by the failed-level popup.</summary>
    public bool hasGameBegun;

    /// <summary>The last pause value raised on the event bus.</summary>
    public bool isGamePaused;

    /// <summary>Every object of the level has been spawned.</summary>
    public bool allObjectSpawn;

    private PauseReason _pauseReasons;

    /// <summary>Why the level is paused right now; <see cref="PauseReason.None"/> while it runs.</summary>
    public PauseReason PauseReasons => _pauseReasons;

    /// <summary>The player's touches and keys move the hole: every object is placed and nothing pauses the level.</summary>
    public bool IsReadyForInput => hasGameBegun && allObjectSpawn && !isGamePaused;

    /// <summary>A power-up press may take stock and start its effect now.</summary>
    public virtual bool CanUsePowerups => IsReadyForInput;

    public Transform? Player => holeManager?.Player;

    public Transform? SkinTransform => holeManager?.SkinTransform;

    public Transform? Arrow => holeManager?.Arrow;

    /// <summary>The first input of the level (joystick touch or power-up use).</summary>
    public virtual void StartGame() { }

    /// <summary>An extra-time object was eaten: the scene's own countdown gets the seconds (a level without one ignores it).</summary>
    public virtual void AddTime(float seconds) { }

    /// <summary>A bomb was eaten: the scene's own level decides what it costs (a level without an outcome ignores it).</summary>
    public virtual void LoseToBomb() { }

    /// <summary>Called by the hole whenever a scale tween ends: the probe reaches about half the hole's width.</summary>
    public void UpdateRaycastDistance()
    {
        if (holeManager == null)
            return;
        float s = holeManager.GetHoleScale().X;
        raycastDistance = s > 1.8f ? s / 1.8f : s / 2f;
    }

    /// <summary>Adds a reason to pause; the first one stops the level and is announced on the event bus.</summary>
    public void HoldPause(PauseReason reason) => SetPauseReasons(_pauseReasons | reason);

    /// <summary>Lets go of a reason; the level runs again (and says so) only when no other reason is held.</summary>
    public void ReleasePause(PauseReason reason) => SetPauseReasons(_pauseReasons & ~reason);

    // The physics step stops with the pause, so nothing falls, is pulled into the opening or is eaten
    // behind a screen; the delays and tweens of the screens themselves run on.
    private void SetPauseReasons(PauseReason reasons)
    {
        bool was = _pauseReasons != PauseReason.None;
        _pauseReasons = reasons;
        bool now = reasons != PauseReason.None;
        if (was == now)
            return;
        isGamePaused = now;
        Physics.SimulationPaused = now;
        EventHandler.InvokeIsGamePause(now);
    }

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed)
            Instance = this;
    }

    protected override void OnDestroy()
    {
        // The world outlives the level scene: the next scene must find it running.
        if (_pauseReasons != PauseReason.None)
            Physics.SimulationPaused = false;
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Dresses the hole in the worn skin as the level starts; <paramref name="noHole"/> is logged when there is none.</summary>
    protected void ApplySkin(string noHole)
    {
        if (holeManager == null)
        {
            Log.Warning(noHole);
            return;
        }
        Profile.HoleSkins.Apply(holeManager, skinScriptable);
    }

    private const float PlayingFieldOfView = 70f;
    private const float PlayingFieldOfViewLargeHole = 75f;
    private const float LargeHoleScale = 1.5f;
    private const float ZoomSeconds = 0.9f;

    /// <summary>Play begins: the camera eases to its playing field of view, a wider one for a hole already grown large.</summary>
    protected void ZoomCamera()
    {
        var rig = virtualCamera;
        if (rig == null)
            return;
        float scale = holeManager?.GetHoleScale().X ?? 1f;
        float target = scale >= LargeHoleScale ? PlayingFieldOfViewLargeHole : PlayingFieldOfView;
        Tweens.To(() => rig.LensFieldOfView, v => rig.LensFieldOfView = v, target, ZoomSeconds)
            .SetEase(Ease.InOutSine)
            .SetTarget(rig);
    }
}
