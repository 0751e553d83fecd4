using Vorrand.Art;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Rewards;

/// <summary>
/// The chest overlay of the menu scene: it opens a level or star chest, draws its content, offers to double it
/// for a rewarded ad and grants it when the player collects. One object, reused for every chest.
/// </summary>
public sealed partial class ChestAnimation : Component
{
    /// <summary>Coins of a chest when the remote coin table is unusable.</summary>
    public const int DefaultCoins = 50;

    private static ChestAnimation? _instance;

    public GameObject? content;

    /// <summary>The dim behind the chest; it closes with its own hide tween.</summary>
    public TweenUI? bg;
    public Image? chestImage;

    /// <summary>The title, popped in with the chest.</summary>
    public RectTransform? textTransform;
    public Text? titleText;

    /// <summary>Collects the chest.</summary>
    public Button? chestButton;

    /// <summary>Doubles the chest for a rewarded ad.</summary>
    public Button? x2Button;
    public RectTransform? rewardParent;
    public string coin = Icons.Coin;

    /// <summary>Power-up icons indexed by <see cref="PowerupType"/>.</summary>
    public string?[] powerupSprites = [.. PowerupCatalogue.IconsByType];

    /// <summary>Chest sprites indexed by <see cref="ChestType"/>.</summary>
    public string?[] closedChest = ChestSprites.Closed;
    public string?[] openChest = ChestSprites.Open;

    /// <summary>Titles indexed by <see cref="ChestType"/>.</summary>
    public string[] titles = ["Level Chest", "Star Chest"];

    /// <summary>Icon size of the reward objects.</summary>
    public float rewardSize = 110f;

    public int rewardCount = 3;
    public float arcRadius = 250f;
    public float spread = 180f;
    public float rewardDuration = 0.8f;
    public float rewardScaleTime = 0.25f;
    public float appearDuration = 0.4f;
    public float compressDuration = 0.25f;
    public float expandDuration = 0.4f;

    // Set by the home screen when it builds the overlay: where coins and power-ups fly, and what counts them in.

    /// <summary>The coin counter's icon, where the coins fly.</summary>
    public RectTransform? coinTarget;

    /// <summary>Where the power-ups fly (the play button).</summary>
    public RectTransform? powerUpsTarget;

    /// <summary>Counts up as the coins land.</summary>
    public CoinCounter? coinCounter;

    /// <summary>Hears the running total of landed coins (for a counter of the home screen's own).</summary>
    public Action<int>? onCoinsArrived;

    /// <summary>Where the flying coins and power-ups are drawn; the overlay itself unless set. Must stay active.</summary>
    public RectTransform? flyLayer;

    /// <summary>The remote values; the game manager's unless set.</summary>
    public RcScriptable? rcScriptable;

    private int _coins = DefaultCoins;
    private int _powerUpCount = 1;
    private PowerupType _powerupType;
    private PowerupType _boosterType = PowerupType.HoleBooster;
    private ChestType _chestType;
    private Action? _claim;
    private readonly List<RewardObject> _rewardsItem = [];
    private Sequence? _chestSequence;
    private RectTransform? _chestTransform;

    // One claim at a time: shown from ClaimChestReward until its callback; rewards out once the lid opened.
    private bool _showing;
    private bool _released;
    private bool _collected;
    private int _claimId;
    private readonly Queue<(ChestType Type, Action? Callback)> _waiting = new();

    /// <summary>The overlay of the current menu scene; null once it is destroyed.</summary>
    public static ChestAnimation? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>A chest is on screen (from the claim until its callback).</summary>
    public bool IsShowing => _showing;

    /// <summary>The lid is open and the rewards are out: collecting or doubling is possible.</summary>
    public bool IsOpen => _released && !_collected;

    /// <summary>The drawn coins (doubled after the ad).</summary>
    public int Coins => _coins;

    /// <summary>The drawn amount of each power-up (doubled after the ad).</summary>
    public int PowerUpCount => _powerUpCount;

    /// <summary>The drawn number of rewards (2 or 3).</summary>
    public int RewardCount => rewardCount;

    public PowerupType PowerupKind => _powerupType;

    public PowerupType BoosterKind => _boosterType;

    public ChestType Type => _chestType;

    /// <summary>The reward objects on show (coins first).</summary>
    public IReadOnlyList<RewardObject> Rewards => _rewardsItem;

    private RcScriptable Rc => rcScriptable ?? LevelServices.Session?.RcScriptable ?? Defaults;

    private static readonly RcScriptable Defaults = new();

    /// <summary>
    /// Shows the chest of <paramref name="chestType"/>, draws its content and grants it when the player collects,
    /// then hides and calls <paramref name="callback"/> (once). A claim made while a chest is showing waits for it.
    /// </summary>
    public void ClaimChestReward(ChestType chestType, Action? callback)
    {
        if (_showing)
        {
            Log.Warning($"[Chest] A chest is still open; the {chestType} chest opens after it.");
            _waiting.Enqueue((chestType, callback));
            return;
        }
        _showing = true;
        _released = false;
        _collected = false;
        _claimId++;
        if (x2Button != null)
            x2Button.Interactable = true;
        content?.SetActive(true);
        _claim = callback;
        _chestType = chestType;
        Draw();
        ResetChest();
        PlayTitle();
        PlayChest();
    }

    /// <summary>
    /// The coins of one chest from the remote table: the single value, or a value from the lower of the first two
    /// up to but not including the higher (a range written upside down names the same range). An empty or
    /// unusable table gives a fixed amount, with a log line saying why.
    /// </summary>
    public static int DrawCoins(IReadOnlyList<int>? chestCoins)
    {
        if (chestCoins == null || chestCoins.Count == 0)
        {
            Log.Warning($"[Chest] chestCoins is empty; the chest gives {DefaultCoins} coins.");
            return DefaultCoins;
        }
        int low = chestCoins.Count == 1 ? chestCoins[0] : Math.Min(chestCoins[0], chestCoins[1]);
        int high = chestCoins.Count == 1 ? low : Math.Max(chestCoins[0], chestCoins[1]);
        if (low < 0)
        {
            Log.Warning($"[Chest] chestCoins starts at {low}, below 0; the chest gives {DefaultCoins} coins.");
            return DefaultCoins;
        }
        return high > low ? Rng.Range(low, high) : low;
    }

    // A chest shown before and not collected (the game was closed over it) shows the same content again.
    private void Draw()
    {
        if (!ChestClaims.TryLoadDraw(_chestType, out var draw))
        {
            draw = new ChestDraw(Rng.Range(2, 4), DrawCoins(Rc.chestCoins), (PowerupType)Rng.Range(0, 4), (PowerupType)Rng.Range(4, 6));
            ChestClaims.SaveDraw(_chestType, draw);
        }
        rewardCount = draw.RewardCount;
        _coins = draw.Coins;
        _powerUpCount = 1;
        _powerupType = draw.Powerup;
        _boosterType = draw.Booster;
    }

    protected override void Awake()
    {
        _instance = this;
        _chestTransform ??= chestImage?.RectTransform;
        Utils.OnButtonPressed(chestButton, ChestBtn);
        Utils.OnButtonPressed(x2Button, X2Btn);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
        Tweens.Kill(this);
        for (int i = 0; i < _rewardsItem.Count; i++)
            Tweens.Kill(_rewardsItem[i].GameObject.Transform);
    }

    private static string? At(string?[] sprites, ChestType type)
    {
        int i = (int)type;
        return i >= 0 && i < sprites.Length ? sprites[i] : sprites.Length > 0 ? sprites[0] : null;
    }
}
