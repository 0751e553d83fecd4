using System.Globalization;
using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Screens.Gameplay;

public sealed partial class GameplayMenu
{
    private const float FirstRevealDelay = 0.2f;
    private const float RevealStep = 0.2f;
    private const float RevealSeconds = 0.3f;
    private const float CoinScale = 0.8f;
    private const int NoCoins = -1;

    private readonly Dictionary<string, CollectibleItem> _collectibleItems = new(StringComparer.Ordinal);

    // The chips in row order: the goals as the level lists them, then the optional pickups.
    private readonly List<CollectibleItem> _goalRow = [];
    private Action? _refreshGoalRow;
    private readonly Dictionary<string, CollectibleEventItem> _collectibleEventItems = new(StringComparer.Ordinal);

    // Coins have their own counters: a bag and a coin reported under one type id must not step each other's.
    private readonly Dictionary<string, CollectibleEventItem> _coinItems = new(StringComparer.Ordinal);

    // The record the counters were built from: showing the screen again mid-level keeps the counts.
    private LevelCollectiblesData? _builtFor;
    private GameplayManager? _builtForManager;

    /// <summary>The goal counters by type id.</summary>
    public IReadOnlyDictionary<string, CollectibleItem> Goals => _collectibleItems;

    /// <summary>The bag and event-item counters by type id.</summary>
    public IReadOnlyDictionary<string, CollectibleEventItem> EventCounters => _collectibleEventItems;

    /// <summary>The coin counters by type id.</summary>
    public IReadOnlyDictionary<string, CollectibleEventItem> CoinCounters => _coinItems;

    /// <summary>The key a level entry's objects are counted under: its type id, else its template's name.</summary>
    public static string TypeIdOf(Entry entry) =>
        !string.IsNullOrWhiteSpace(entry.typeId) ? entry.typeId : entry.prefab ?? "";

    /// <summary>Level number, difficulty badge and the goal and event counters of the level's record.</summary>
    public void UpdateUI()
    {
        var manager = _gameplayManager;
        var record = _currentLevelCollectiblesData;
        if (levelNumberText != null && manager != null)
            levelNumberText.Content = "Level " + manager.currentLevel.ToString(CultureInfo.InvariantCulture);
        ShowDifficulty(record?.levelDifficulty ?? manager?.levelDifficulty ?? LevelDifficulty.Normal);

        if (record != null && ReferenceEquals(record, _builtFor) && ReferenceEquals(manager, _builtForManager))
            return;
        ClearCounters();
        _builtFor = record;
        _builtForManager = manager;
        if (record == null || record.Entries.Count == 0)
            return;

        var session = LevelServices.Session;
        int startCoins = session?.RcScriptable?.startCoinsAtLevel ?? NoCoins;
        int level = manager?.currentLevel ?? GameData.CurrentLevel;
        bool coins = startCoins != NoCoins && level >= startCoins;
        float delay = FirstRevealDelay;
        var entries = record.Entries;
        // Two passes: the goals first, then the optional pickups, so the row reads goals left to right.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                if (entry != null && (entry.collectibleType == CollectibleType.Booster) == (pass == 1))
                    AddCounter(entry, session, coins, ref delay);
            }
        }
        RefreshGoalRow();
    }

    private void AddCounter(Entry entry, ILevelSession? session, bool coins, ref float delay)
    {
        if (entry.collectibleType is CollectibleType.Normal or CollectibleType.Bomb or CollectibleType.Prop)
            return;
        if (entry.collectibleType == CollectibleType.Coin && !coins)
            return;
        string typeId = TypeIdOf(entry);
        // Targets that fell in before the HUD opened are already off the level's count.
        int eaten = _collectibleItems.ContainsKey(typeId) ? 0 : _gameplayManager?.EatenTargets(typeId) ?? 0;
        int count = Placed(entry) - eaten;
        // The spawner places nothing for an empty entry: a goal of zero could never be shown done.
        if (count <= 0)
            return;
        switch (entry.collectibleType)
        {
            case CollectibleType.Coin:
                AddEventCounter(_coinItems, typeId, entry.icon, count, true, CoinScale, delay);
                break;
            case CollectibleType.Event:
                AddEventCounter(_collectibleEventItems, typeId, session?.CollectibleData?.sprite ?? entry.icon, count, false, 1f, delay);
                break;
            case CollectibleType.SpecialEvent:
                AddGoal(typeId, session?.EventCollectibleData?.sprite ?? entry.icon, count, true, delay);
                delay += RevealStep;
                break;
            default:
                // Only the kinds the level manager counts may count down to the win.
                AddGoal(typeId, entry.icon, count, entry.collectibleType == CollectibleType.Eatable, delay);
                delay += RevealStep;
                break;
        }
    }

    /// <summary>
    /// Fits the row: while more chips are left than fit, the last slot is a "+N" for the rest, and a finished
    /// goal that left the row makes room for the next one.
    /// </summary>
    public void RefreshGoalRow()
    {
        int left = 0;
        for (int i = 0; i < _goalRow.Count; i++)
        {
            if (!_goalRow[i].IsGone)
                left++;
        }
        int slots = Math.Max(1, maxGoalChips);
        int shown = left <= slots ? left : slots - 1;
        int seen = 0;
        for (int i = 0; i < _goalRow.Count; i++)
        {
            var chip = _goalRow[i];
            if (chip.IsGone || chip.IsDestroyed)
                continue;
            chip.GameObject.SetActive(seen < shown);
            seen++;
        }
        int hidden = left - shown;
        if (moreGoalsItem == null)
            return;
        moreGoalsItem.SetActive(hidden > 0);
        if (hidden <= 0)
            return;
        moreGoalsItem.Transform.SetAsLastSibling();
        if (moreGoalsText != null)
            moreGoalsText.Content = "+" + hidden.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The chips not shown for want of room (the "+N").</summary>
    public int HiddenGoals
    {
        get
        {
            int hidden = 0;
            for (int i = 0; i < _goalRow.Count; i++)
            {
                var chip = _goalRow[i];
                if (!chip.IsGone && !chip.GameObject.ActiveSelf)
                    hidden++;
            }
            return hidden;
        }
    }

    /// <summary>An object was eaten: a goal counts down and tells the level manager, anything else is plain feedback.</summary>
    public void OnCollectibleCollected(string typeId, int score)
    {
        var manager = _gameplayManager;
        if (typeId != null && _collectibleItems.TryGetValue(typeId, out var goal))
        {
            Sounds.Play(AudioType.EatGoal);
            manager?.SpawnCollectibleText(score, true);
            goal.Collect(1, FlightStart());
            Haptic.PlayHaptic(HapticPreset.LightImpact);
            return;
        }
        Sounds.Play(AudioType.EatNormal);
        manager?.SpawnCollectibleText(score, false);
    }

    /// <summary>A bag or event item was picked up.</summary>
    public void OnCollectibleEventItemCollected(string typeId, int score)
    {
        if (typeId == null || !_collectibleEventItems.TryGetValue(typeId, out var counter))
            return;
        Sounds.Play(AudioType.EatGoal);
        if (LevelServices.Session is { } session)
            session.CollectedBag++;
        counter.AddCount(1, FlightStart());
    }

    /// <summary>A coin was picked up.</summary>
    public void OnCoinCollected(string typeId, int score)
    {
        if (typeId == null || !_coinItems.TryGetValue(typeId, out var counter))
            return;
        Sounds.Play(AudioType.EatGoal);
        if (GameManager.Instance is { } game)
            game.collectedCoins++;
        counter.AddCount(1, FlightStart());
    }

    // What falls in is at the hole: its icon sets off from there.
    private Vector2? FlightStart() =>
        flightLayer != null && _gameplayManager is { IsDestroyed: false } manager ? manager.WorldToCanvasPosition(flightLayer) : null;

    private void ShowDifficulty(LevelDifficulty difficulty)
    {
        if (diffObj == null)
            return;
        if (difficulty == LevelDifficulty.Normal)
        {
            diffObj.GameObject.SetActive(false);
            return;
        }
        diffObj.GameObject.SetActive(true);
        int index = difficulty == LevelDifficulty.Hard ? 1 : 0;
        var colors = Accessibility.ColourBlind && index < safeDiffColor.Count ? safeDiffColor : diffColor;
        if (index < colors.Count)
            diffObj.Color = colors[index];
        if (diffText != null)
            diffText.Content = difficulty == LevelDifficulty.Hard ? "Hard" : "Medium";
    }

    private void AddGoal(string typeId, string? icon, int count, bool countsForWin, float delay)
    {
        if (_collectibleItems.TryGetValue(typeId, out var existing))
        {
            // Two entries of one kind: one counter for both, as every object of the kind is eaten under one id.
            Log.Error($"[Gameplay] The level lists type id \"{typeId}\" twice; its goal counts both entries.");
            existing.SetUp(icon, existing.Count + count, true);
            existing.CountsForWin |= countsForWin;
            return;
        }
        if (collectibleItem == null || collectiblesListRoot == null)
        {
            Log.Warning("[Gameplay] The HUD has no goal counter template; goal \"" + typeId + "\" is not shown.");
            return;
        }
        // An optional pickup wears its own chip, so it never reads as something the level needs.
        var template = !countsForWin && collectibleBoosterItem != null ? collectibleBoosterItem : collectibleItem;
        var item = GameObject.Instantiate(template, collectiblesListRoot);
        item.GameObject.SetActive(true);
        item.flyIcon = flyingIcon;
        item.flightLayer = flightLayer;
        item.SetUp(icon, count, true);
        item.CountsForWin = countsForWin;
        item.Finished = _refreshGoalRow ??= RefreshGoalRow;
        Reveal(item.Transform, 1f, delay);
        _collectibleItems.Add(typeId, item);
        _goalRow.Add(item);
    }

    private void AddEventCounter(Dictionary<string, CollectibleEventItem> counters, string typeId, string? icon, int count, bool isCoin,
        float scale, float delay)
    {
        // The level's event-item total is the bags' alone; coins are paid, not collected toward anything.
        var manager = isCoin ? null : _gameplayManager;
        if (counters.TryGetValue(typeId, out var existing))
        {
            Log.Error($"[Gameplay] The level lists type id \"{typeId}\" twice; its counter counts both entries.");
            count += existing.Max;
            existing.SetUp(icon, count, isCoin);
            if (manager != null)
                manager.totalCollectibleEventItem = count;
            return;
        }
        if (collectibleEventItem == null || collectiblesEventParent == null)
        {
            Log.Warning("[Gameplay] The HUD has no event counter template; counter \"" + typeId + "\" is not shown.");
            return;
        }
        var item = GameObject.Instantiate(collectibleEventItem, collectiblesEventParent);
        item.GameObject.SetActive(true);
        item.flyIcon = flyingIcon;
        item.flightLayer = flightLayer;
        item.SetUp(icon, count, isCoin);
        if (manager != null)
            manager.totalCollectibleEventItem = count;
        Reveal(item.Transform, scale, delay);
        counters.Add(typeId, item);
    }

    private static void Reveal(Transform t, float scale, float delay)
    {
        t.LocalScale = Vector3.Zero;
        t.TweenScale(scale, RevealSeconds).SetEase(Ease.OutBack).SetDelay(delay);
    }

    private void ClearCounters()
    {
        foreach (var item in _collectibleItems.Values)
        {
            if (!item.IsDestroyed)
                GameObject.Destroy(item.GameObject);
        }
        DestroyAll(_collectibleEventItems);
        DestroyAll(_coinItems);
        _collectibleItems.Clear();
        _goalRow.Clear();
        moreGoalsItem?.SetActive(false);
        _collectibleEventItems.Clear();
        _coinItems.Clear();
    }

    private static void DestroyAll(Dictionary<string, CollectibleEventItem> counters)
    {
        foreach (var item in counters.Values)
        {
            if (!item.IsDestroyed)
                GameObject.Destroy(item.GameObject);
        }
    }

    // Only placed objects can be eaten; the level manager counts the same way.
    private static int Placed(Entry entry)
    {
        var instances = entry.instances;
        if (instances == null)
            return 0;
        int count = 0;
        for (int i = 0; i < instances.Count; i++)
        {
            if (instances[i] != null)
                count++;
        }
        return count;
    }
}
