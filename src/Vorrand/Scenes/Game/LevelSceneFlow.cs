using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Widgets;
using Extension.Scripts.Utility;

namespace Vorrand.Scenes.Game;

/// <summary>
/// What the game scene does around the screens: puts the hole where the level's platform says, keeps the
/// floating scores over the hole, books each finished level for the run report, and ends a single-level run
/// (--level with --headless) once its outcome is on screen.
/// </summary>
public sealed class LevelSceneFlow : Component
{
    /// <summary>Seconds an outcome stays on screen before a single-level run ends.</summary>
    public const float FinishSeconds = 1f;

    /// <summary>Said on the home screen when the level to play has no asset.</summary>
    public const string MissingLevelToast = "This level could not be loaded";

    private const float MissingLevelToastSeconds = 2.5f;

    public GameplayManager? level;
    public Transform? spawn;
    public HoleManager? hole;
    public RectTransform? floatingTextParent;

    private bool _booked;
    private Delay? _finish;
    private readonly Action _quit = Application.Quit;
    private int _eaten;
    private int _played;
    private readonly Action<string, int> _onEaten;

    public LevelSceneFlow() => _onEaten = (_, _) => _eaten++;

    /// <summary>The outcome booked for this level: "won", "lost", or null while it runs.</summary>
    public string? Outcome { get; private set; }

    protected override void OnEnable() => EventHandler.OnCollectibleCollected += _onEaten;

    protected override void OnDisable() => EventHandler.OnCollectibleCollected -= _onEaten;

    protected override void Start()
    {
        // The win screen moves the level on before this books it.
        _played = level?.currentLevel ?? 0;
        _finish = Delay.Create(this);
        if (level != null && level.GetCurrentLevelCollectiblesData() == null)
        {
            LeaveWithoutLevel();
            return;
        }
        PlaceSpawn();
    }

    // Without its asset the scene would be an empty platform with nothing to eat: back home, still covered.
    private void LeaveWithoutLevel()
    {
        _booked = true;
        string kind = level!.isEventLevel ? "event level" : "level";
        Log.Warning($"[Game] The {kind} {_played} has no level asset; back to the home screen.");
        Toast.Show(MissingLevelToast, MissingLevelToastSeconds);
        Screens.Outcome.LevelExit.ToMenu();
    }

    protected override void LateUpdate()
    {
        if (level == null)
            return;
        if (floatingTextParent?.ParentRect is { } parent)
            floatingTextParent.AnchoredPosition = level.WorldToCanvasPosition(parent);
        if (_booked)
            return;
        var scene = MenuController.Instance;
        var overlay = MenuControllerDdl.Instance;
        if (scene?.currentMenu == MenuType.LevelComplete)
            Book("won");
        // In a level the overlay's pre-level popup only ever opens in its failed form.
        else if (scene?.currentMenu == MenuType.GameOver || overlay?.currentMenu == MenuType.PreLevelPopup)
            Book("lost");
    }

    // An event level lost or quit goes straight home from its screen: it is booked as the scene goes.
    protected override void OnDestroy()
    {
        // Only a level left for another scene; the run ending under it finished nothing.
        if (_booked || level is not { isEventLevel: true } manager || !SceneManager.IsLoading)
            return;
        _booked = true;
        Outcome = manager.Outcome == AttemptOutcome.Losing ? "lost" : "quit";
        LevelJournal.Record(new PlayedLevel(_played, "event", Outcome, 0, manager.TimeRemaining, _eaten, manager.RevivesOffered));
        Log.Info($"[Game] Event level {_played} {Outcome} with {manager.TimeRemaining} s left, {manager.totalEatables} to go.");
    }

    // The hole starts where the level's platform says, carried through the platform's pose.
    private void PlaceSpawn()
    {
        if (!LevelGround.TrySpawnPoint(level?.GetCurrentLevelCollectiblesData(), out var at))
            return;
        if (spawn != null)
            spawn.Position = at;
        if (hole != null)
            hole.Transform.Position = at;
        level!.virtualCamera?.SnapToTarget();
    }

    private void Book(string outcome)
    {
        _booked = true;
        Outcome = outcome;
        var manager = level!;
        bool won = outcome == "won";
        int left = manager.TimeRemaining;
        int stars = won ? Screens.Outcome.LevelCompleteMenu.StarsFor(left, manager.TotalTime) : 0;
        LevelJournal.Record(new PlayedLevel(_played, manager.isEventLevel ? "event" : "normal", outcome, stars, left, _eaten, manager.RevivesOffered));
        Log.Info($"[Game] Level {_played} {outcome} with {left} s left, {stars} star(s).");
        if (GameOptions.FinishAfterLevel)
            _finish?.Wait(FinishSeconds, _quit, useScaledTime: false);
    }
}
