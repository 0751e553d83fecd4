using System.Collections;
using System.Globalization;
using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Ads;
using Vorrand.DeviceServices;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Levels;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.PreLevel;

/// <summary>
/// The first screen of the game scene: the level's goals and time limit while the level is built, then the
/// hand-over to play (it raises the game-begin event) and the switch to the HUD. It runs once per scene load.
/// </summary>
public sealed class LevelDetailsMenu : Menu
{
    /// <summary>Seconds after which the level counts as built even if the spawner never said so.</summary>
    public const float BuiltFallbackSeconds = 4f;

    public Text? levelDurationText;
    public float menuDuration = 2f;
    public RectTransform? collectiblesListRoot;

    /// <summary>The level shown; the scene's level manager unless set.</summary>
    public IPlayedLevel level = GameplayLevel.Current;

    private LevelCollectiblesData? _currentLevelCollectiblesData;
    private readonly List<RectTransform> _counters = [];
    private Delay? _builtFallback;
    private Action? _markBuilt;
    private bool _ran;

    /// <summary>The goal counters shown, in order: (icon sprite, count).</summary>
    public List<(string? Icon, int Count)> Goals { get; } = [];

    public LevelDetailsMenu()
    {
        type = MenuType.LevelDetails;
    }

    protected override void Awake()
    {
        base.Awake();
        _builtFallback = Delay.Create(this);
        _markBuilt = () => level.AllObjectSpawn = true;
    }

    protected override void Start()
    {
        var ads = AdsManager.Instance;
        if (ads != null)
        {
            if (ads.BannerConfig.showOnGameplay)
                ads.ShowBannerAd();
            else
                ads.HideBanner();
        }
        SoundController.Instance?.StopBgMusic();
    }

    protected override void OnEnable()
    {
        if (_ran)
            return;
        _ran = true;
        Initialize();
        StartRoutine(ShowGameplay());
        _builtFallback?.Wait(BuiltFallbackSeconds, _markBuilt);
    }

    /// <summary>Shows the time limit and one goal counter per kind the player must eat.</summary>
    public void Initialize()
    {
        _currentLevelCollectiblesData = level.Content;
        if (levelDurationText != null)
        {
            levelDurationText.Content = level.GetFormattedTime();
            bool hidden = !level.IsEventLevel && GameData.CurrentLevel == 1;
            levelDurationText.GameObject.SetActive(!hidden);
        }
        for (int i = 0; i < _counters.Count; i++)
            GameObject.Destroy(_counters[i].GameObject);
        _counters.Clear();
        Goals.Clear();
        var entries = _currentLevelCollectiblesData?.Entries;
        if (entries == null)
            return;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.collectibleType is not (CollectibleType.Eatable or CollectibleType.Booster or CollectibleType.SpecialEvent))
                continue;
            string? icon = entry.collectibleType == CollectibleType.SpecialEvent
                ? Flow.GameManager.Instance?.eventCollectibleData?.sprite ?? entry.icon
                : entry.icon;
            Goals.Add((icon, entry.Count));
            if (collectiblesListRoot != null)
                AddCounter(icon, entry.Count, Goals.Count - 1);
        }
        LayOutCounters();
    }

    /// <summary>Waits, hands over to the level, waits for it to be built, then shows the HUD.</summary>
    public IEnumerator ShowGameplay()
    {
        float wait = menuDuration * 0.7f;
        yield return new WaitForSeconds(wait);
        EventHandler.InvokeOnGameBegin();
        yield return new WaitForSeconds(wait);
        yield return new WaitUntil(() => level.AllObjectSpawn);
        SoundController.Instance?.PlayBgMusic();
        MenuController.Instance?.SwitchMenu(MenuType.Gameplay);
    }

    private void AddCounter(string? icon, int count, int index)
    {
        var cell = UiKit.Node("Goal", collectiblesListRoot!);
        cell.SizeDelta = new Vector2(110f, 130f);
        UiKit.Card(cell, Theme.Row).RectTransform.Fill();
        if (icon != null)
            UiKit.Icon(cell, icon, 72f, new Vector2(0f, 14f));
        var label = UiKit.Label(cell, count.ToString(CultureInfo.InvariantCulture), Theme.BodySize, Theme.TextDark);
        label.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(100f, 36f));
        cell.LocalScale = Vector3.Zero;
        cell.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBounce).SetDelay(0.3f + 0.2f * index).SetTarget(this);
        _counters.Add(cell);
    }

    private void LayOutCounters()
    {
        const float step = 124f;
        float left = -(_counters.Count - 1) * step / 2f;
        for (int i = 0; i < _counters.Count; i++)
            _counters[i].AnchoredPosition = new Vector2(left + i * step, 0f);
    }
}
