using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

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

    public Transform? Player => holeManager?.Player;

    public Transform? SkinTransform => holeManager?.SkinTransform;

    public Transform? Arrow => holeManager?.Arrow;

    /// <summary>The first input of the level (joystick touch or power-up use).</summary>
    public virtual void StartGame() { }

    /// <summary>Called by the hole whenever a scale tween ends: the probe reaches about half the hole's width.</summary>
    public void UpdateRaycastDistance()
    {
        if (holeManager == null)
            return;
        float s = holeManager.GetHoleScale().X;
        raycastDistance = s > 1.8f ? s / 1.8f : s / 2f;
    }

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed)
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
