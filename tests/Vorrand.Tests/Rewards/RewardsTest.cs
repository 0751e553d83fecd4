using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Screens;
using Vorrand.Screens.PreLevel;
using Vorrand.Tests.Ads;
using Vorrand.Widgets;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Rewards;

/// <summary>
/// The reward presentation as the menu scene builds it: both overlays, the chest screens and the contents popup
/// on a menu canvas with a coin counter and a play button to fly to; the 2X screen and the pre-level popup on the
/// overlay controller; a game manager holding the remote values and the coins of the level; the local ad network.
/// </summary>
public abstract class RewardsTest : AdsTest
{
    private readonly IRandomSource _previousRandom = Rng.Source;
    private readonly GameObject _game;

    protected RewardsTest()
    {
        LevelServices.Clear();
        ContentLoader.Root = Path.Combine(Path.GetTempPath(), "vorrand-no-content-" + Guid.NewGuid().ToString("N"));
        _game = new GameObject("GameManager");
        Game = _game.AddComponent<GameManager>();
        Game.rcScriptable.chestCoins = [100, 200];

        var canvas = UiKit.CreateCanvas("Menu UI").RectTransform;
        Counter = CoinCounter.Create(canvas);
        Counter.GameObject.RectTransform!.At(new Vector2(1f, 1f), new Vector2(-140f, -70f), new Vector2(230f, 56f));
        PlayButton = UiKit.Node("Play", canvas).At(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(380f, 130f));

        Chest = RewardScreens.BuildChestOverlay(canvas);
        Chest.coinTarget = Counter.coin!.RectTransform;
        Chest.powerUpsTarget = PlayButton;
        Chest.coinCounter = Counter;
        CoinX = RewardScreens.BuildCoinMultiplierOverlay(canvas);
        CoinX.coinTarget = Counter.coin!.RectTransform;
        (LevelChest, StarChest) = RewardScreens.BuildChestScreens(canvas);
        Popup = RewardScreens.BuildInfoPopup(canvas);

        var overlayCanvas = UiKit.CreateCanvas("Overlay UI", 10).RectTransform;
        Reward2X = RewardScreens.BuildReward2X(overlayCanvas);
        Reward2X.coinTarget = Counter.coin!.RectTransform;
        Reward2X.coinManager = Counter;
        PreLevel = PreLevelScreens.Build(overlayCanvas);

        Scene = Controllers.Create(new MenuController { defaultMenu = MenuType.None }, [LevelChest, StarChest, Plain(canvas, MenuType.AddLife)]);
        Overlay = Controllers.Create(new MenuControllerDdl(), [Reward2X, .. PreLevel.All]);
        RunFrames(1);
    }

    protected GameManager Game { get; }

    protected CoinCounter Counter { get; }

    protected RectTransform PlayButton { get; }

    protected ChestAnimation Chest { get; }

    protected CoinXMultiplier CoinX { get; }

    protected LevelChestMenu LevelChest { get; }

    protected StarChestMenu StarChest { get; }

    protected RewardInfoPopup Popup { get; }

    protected Reward2XMenu Reward2X { get; }

    protected PreLevelScreens PreLevel { get; }

    protected MenuController Scene { get; }

    protected MenuControllerDdl Overlay { get; }

    /// <summary>Every random draw takes its lowest (or, with <paramref name="high"/>, its highest) value.</summary>
    protected static void DrawAtEdge(bool high) => Rng.Source = new EdgeRandom(high);

    /// <summary>Plays a rewarded ad asked for just now to its reward and closes it.</summary>
    protected void WatchWholeAd()
    {
        RunSeconds(2.1f + 4.1f);
        PressClose(Primary);
    }

    protected bool Logged(LogLevel level, string line) => LogLines.Lines.Contains((level, line));

    /// <summary>A bare screen of <paramref name="type"/> (for screens other helpers build).</summary>
    protected static Menu Plain(RectTransform parent, MenuType type)
    {
        var node = UiKit.Node(type + " Screen", parent).Fill();
        node.GameObject.SetActive(false);
        return node.GameObject.AddComponent(new Menu { type = type });
    }

    public override void Dispose()
    {
        GameObject.DestroyImmediate(_game);
        LevelServices.Clear();
        ContentLoader.Reset();
        Rng.Source = _previousRandom;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class EdgeRandom(bool high) : IRandomSource
    {
        public float Range(float min, float max) => high ? max : min;

        public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : high ? maxExclusive - 1 : min;

        public float Value => high ? 1f : 0f;
    }
}
