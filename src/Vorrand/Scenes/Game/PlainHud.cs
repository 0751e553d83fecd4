using System.Globalization;
using System.Numerics;
using Vorrand.Art;
using Vorrand.DeviceServices;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Widgets;
using Extension.Scripts.Utility;
using Vorrand.Engine.Tweening;

namespace Vorrand.Scenes.Game;

/// <summary>
/// The level's heads-up display until the full one: level and difficulty, the clock, the goals still to eat,
/// the hole's size ring. It counts each eaten target and tells the level manager, which declares the win.
/// </summary>
public sealed class PlainHud : Component
{
    public GameplayManager? level;
    public Text? levelText;
    public Text? difficultyText;
    public Text? clockText;
    public Image? clockPill;
    public RectTransform? goalRow;
    public RectTransform? floatingTextParent;
    public CanvasGroup? group;

    private readonly List<Goal> _goals = [];
    private readonly Action<string, int> _eaten;
    private readonly Action<int> _tick;
    private bool _shown;
    private int _shownSeconds = -1;

    private sealed class Goal(string typeId, Text count, Image check, int left)
    {
        public string TypeId { get; } = typeId;
        public Text Count { get; } = count;
        public Image Check { get; } = check;
        public int Left { get; set; } = left;
    }

    public PlainHud()
    {
        _eaten = OnEaten;
        _tick = OnTick;
    }

    /// <summary>Objects eaten in this level, targets or not.</summary>
    public int Eaten { get; private set; }

    /// <summary>Targets still to eat, over every goal.</summary>
    public int GoalsLeft
    {
        get
        {
            int left = 0;
            for (int i = 0; i < _goals.Count; i++)
                left += _goals[i].Left;
            return left;
        }
    }

    protected override void OnEnable()
    {
        EventHandler.OnCollectibleCollected += _eaten;
        EventHandler.OnTimerTick += _tick;
    }

    protected override void OnDisable()
    {
        EventHandler.OnCollectibleCollected -= _eaten;
        EventHandler.OnTimerTick -= _tick;
    }

    protected override void Start()
    {
        if (group != null)
            group.Alpha = 0f;
    }

    protected override void LateUpdate()
    {
        if (level == null)
            return;
        if (!_shown && level.allObjectSpawn)
            Show();
        // Scores pop up where the hole is.
        if (floatingTextParent?.ParentRect is { } parent)
            floatingTextParent.AnchoredPosition = level.WorldToCanvasPosition(parent);
        int seconds = level.TimeRemaining;
        if (seconds != _shownSeconds)
            ShowClock(seconds);
    }

    private void Show()
    {
        _shown = true;
        BuildGoals();
        if (group != null)
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.3f);
        // As the full HUD does: boosters chosen before the level land once the HUD is up.
        Delay.Create(this).Wait(0.3f, ApplyBoosters);
    }

    private void ApplyBoosters()
    {
        level?.ApplyBooster();
        level?.ShowPlane();
    }

    private void BuildGoals()
    {
        var asset = level?.GetCurrentLevelCollectiblesData();
        if (asset == null || goalRow == null || levelText == null)
            return;
        levelText.Content = "Level " + level!.currentLevel.ToString(CultureInfo.InvariantCulture);
        if (difficultyText != null)
        {
            difficultyText.Content = asset.levelDifficulty switch { LevelDifficulty.Hard => "Hard", LevelDifficulty.Medium => "Medium", _ => "" };
            difficultyText.Color = asset.levelDifficulty == LevelDifficulty.Hard ? Theme.Red : Theme.Orange;
        }
        var targets = asset.Entries.Where(e => e.collectibleType is CollectibleType.Eatable or CollectibleType.SpecialEvent && e.Count > 0).ToList();
        const float width = 104f;
        float x = -(targets.Count - 1) * width / 2f;
        foreach (var entry in targets)
        {
            var chip = UiKit.Node("Goal " + entry.typeId, goalRow);
            chip.Centre(new Vector2(96f, 112f), new Vector2(x, 0f));
            UiKit.Image(chip, UiSprites.Panel, Theme.Panel, ImageType.Sliced, "Back").RectTransform.Fill();
            string icon = entry.collectibleType == CollectibleType.SpecialEvent && level.totalCollectibleTagItems.FirstOrDefault(t => t.TypeId == entry.typeId) is { } tag
                ? tag.icon ?? entry.icon ?? Icons.Star
                : entry.icon ?? Icons.Star;
            UiKit.Icon(chip, icon, 62f, new Vector2(0f, 14f));
            var count = UiKit.Label(chip, entry.Count.ToString(CultureInfo.InvariantCulture), Theme.BodySize, Theme.TextDark);
            count.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(90f, 34f));
            var check = UiKit.Icon(chip, Icons.Check, 44f, new Vector2(30f, -30f), "Done");
            check.GameObject.SetActive(false);
            _goals.Add(new Goal(entry.typeId ?? entry.prefab ?? "", count, check, entry.Count));
            x += width;
        }
    }

    private void OnEaten(string typeId, int score)
    {
        var manager = level;
        if (manager == null)
            return;
        Eaten++;
        for (int i = 0; i < _goals.Count; i++)
        {
            var goal = _goals[i];
            if (!string.Equals(goal.TypeId, typeId, StringComparison.Ordinal))
                continue;
            Sounds.Play(AudioType.EatGoal);
            manager.SpawnCollectibleText(score, true);
            if (goal.Left > 0)
            {
                goal.Left--;
                goal.Count.Content = goal.Left.ToString(CultureInfo.InvariantCulture);
                if (goal.Left == 0)
                {
                    goal.Count.Content = "";
                    goal.Check.GameObject.SetActive(true);
                }
                manager.UpdateTotalEatables();
            }
            return;
        }
        Sounds.Play(AudioType.EatNormal);
        manager.SpawnCollectibleText(score, false);
    }

    private void OnTick(int seconds)
    {
        if (level == null)
            return;
        ShowClock(seconds);
        if (seconds <= 10 && level.hasTimerStarted)
            Sounds.Play(AudioType.Tick);
    }

    private void ShowClock(int seconds)
    {
        _shownSeconds = seconds;
        if (clockText == null || level == null)
            return;
        clockText.Content = level.GetFormattedTime();
        bool urgent = seconds <= 10 && level.hasTimerStarted;
        clockText.Color = urgent ? Theme.Red : Theme.TextLight;
    }
}
