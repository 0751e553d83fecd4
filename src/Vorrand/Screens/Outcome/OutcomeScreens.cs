using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Outcome;

/// <summary>
/// Builds the game scene's outcome screens (win, revive offer, game over, pause, quit question) under a canvas
/// node, each hidden until its controller opens it; the scene controller collects them.
/// </summary>
public sealed class OutcomeScreens
{
    private OutcomeScreens(LevelCompleteMenu levelComplete, ReviveMenu revive, GameOverMenu gameOver, PauseMenu pause, QuitMenu quit)
    {
        LevelComplete = levelComplete;
        Revive = revive;
        GameOver = gameOver;
        Pause = pause;
        Quit = quit;
        All = [levelComplete, revive, gameOver, pause, quit];
    }

    public LevelCompleteMenu LevelComplete { get; }

    public ReviveMenu Revive { get; }

    public GameOverMenu GameOver { get; }

    public PauseMenu Pause { get; }

    public QuitMenu Quit { get; }

    /// <summary>Every screen built.</summary>
    public Menu[] All { get; }

    /// <summary>Creates the screens under <paramref name="parent"/> (a full-screen canvas node).</summary>
    public static OutcomeScreens Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return new OutcomeScreens(BuildLevelComplete(parent), BuildRevive(parent), BuildGameOver(parent), BuildPause(parent),
            BuildQuit(parent));
    }

    /// <summary>Registers every screen with an already running controller (one that woke before they were built).</summary>
    public void RegisterWith<T>(BaseMenuController<T> controller) where T : BaseMenuController<T>
    {
        foreach (var menu in All)
        {
            controller.menus.Add(menu);
            controller.RegisterMenu(menu);
            menu.ActiveObject(false);
        }
    }

    private static LevelCompleteMenu BuildLevelComplete(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Level Complete Screen", "Level Complete!", new Vector2(600f, 760f), new Vector2(0f, 30f));
        var level = ScreenLook.Label(panel, "Level", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 290f), new Vector2(520f, 50f), "Level");

        var glow = UiKit.Image(panel, UiSprites.Rays, Theme.Gold.WithAlpha(0.3f), name: "Rays");
        glow.RectTransform.Centre(new Vector2(560f), new Vector2(0f, 160f));
        glow.GameObject.AddComponent<Spin>();
        var stars = new Image?[3];
        for (int i = 0; i < 3; i++)
        {
            UiKit.Icon(panel, Icons.StarEmpty, i == 1 ? 150f : 118f, new Vector2((i - 1) * 165f, i == 1 ? 175f : 150f), "Star Slot");
            stars[i] = UiKit.Icon(panel, Icons.Star, i == 1 ? 150f : 118f, new Vector2((i - 1) * 165f, i == 1 ? 175f : 150f), "Star");
        }

        // What the win brought: the coins eaten (counted up) and the time left, side by side; a level without a
        // clock leaves the coins alone in the middle.
        var results = UiKit.Node("Results", panel).Centre(new Vector2(520f, 76f), new Vector2(0f, 30f));
        var row = results.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var coinsCard = UiKit.Card(results, Theme.RowAlternate, "Coins");
        coinsCard.RectTransform.SizeDelta = new Vector2(240f, 76f);
        UiKit.Icon(coinsCard.RectTransform, Icons.Coin, 54f, new Vector2(-78f, 0f));
        var coins = ScreenLook.Label(coinsCard.RectTransform, "0", Theme.HeadingSize, Theme.TextDark, new Vector2(25f, 0f), new Vector2(150f, 60f), "Coins Eaten");
        var clock = UiKit.Card(results, Theme.RowAlternate, "Time");
        clock.RectTransform.SizeDelta = new Vector2(240f, 76f);
        UiKit.Icon(clock.RectTransform, Icons.Clock, 54f, new Vector2(-78f, 0f));
        var time = ScreenLook.Label(clock.RectTransform, "0:00", Theme.HeadingSize, Theme.TextDark, new Vector2(25f, 0f), new Vector2(150f, 60f), "Time Left");

        // The next-unlock panel: a picture, a bar that fills by this win, and the count of levels to go.
        var unlock = UiKit.Node("Next Unlock", panel).Centre(new Vector2(500f, 150f), new Vector2(0f, -110f));
        var unlockBg = UiKit.Card(unlock, Theme.Row, "Background");
        unlockBg.RectTransform.Fill();
        var unlockImage = UiKit.Icon(unlock, Icons.Gift, 100f, new Vector2(-175f, 0f), "Picture");
        var track = UiKit.Image(unlock, UiSprites.Track, Theme.Track, ImageType.Sliced, "Track");
        track.RectTransform.Centre(new Vector2(300f, 40f), new Vector2(50f, -20f));
        var bar = UiKit.Image(track.RectTransform, UiSprites.BarFill, Theme.Green, ImageType.Filled, "Fill");
        bar.RectTransform.Fill(3f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var unlockText = ScreenLook.Label(track.RectTransform, "0/0", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(280f, 36f), "Progress");
        unlockText.Outlined(Theme.GreenDark, 2f);
        ScreenLook.Label(unlock, "Next unlock", Theme.SmallSize, Theme.TextMuted, new Vector2(50f, 35f), new Vector2(300f, 36f), "Caption");

        var holder = ScreenLook.Group(panel, "Continue", new Vector2(320f, 100f), new Vector2(0f, -290f));
        var next = ScreenLook.Button(holder.Transform, "Continue", ButtonColor.Green, new Vector2(320f, 100f), Vector2.Zero, Icons.Play);

        // Over the card: a slow rain of confetti for as long as the card stays up on its own.
        var confetti = UiKit.Node("Confetti", root.RectTransform!).Fill();
        confetti.GameObject.SetActive(false);
        confetti.GameObject.AddComponent(new ConfettiBurst { rain = true, gravity = 260f, lifetime = 7f, pieceCount = 90 });

        return root.AddComponent(new LevelCompleteMenu
        {
            continueButton = next,
            timeRemainingText = time,
            timeRow = clock.GameObject,
            coinsText = coins,
            particle = confetti.GameObject,
            levelNumberText = level,
            stars = stars,
            unlockItemParent = unlock,
            unlockItemImage = unlockImage,
            unlockItemBg = unlockBg,
            progressBar = bar,
            unlockItemText = unlockText,
            unlockItemsBgSprite = [UiSprites.Card, UiSprites.Card],
        });
    }

    private static ReviveMenu BuildRevive(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Revive Screen", "Keep Playing?", new Vector2(600f, 720f));
        var close = ScreenLook.Close(panel);
        var text = ScreenLook.Label(panel, "", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 250f), new Vector2(520f, 90f), "Headline");
        var info = UiKit.Card(panel, Theme.RowAlternate, "Info");
        info.RectTransform.Centre(new Vector2(520f, 90f), new Vector2(0f, 150f));
        var infoText = ScreenLook.Label(info.RectTransform, "", Theme.SmallSize, Theme.TextMuted, Vector2.Zero, new Vector2(490f, 80f), "Info Text");

        // The picture says why the level stopped: the clock ran out, or a bomb went in.
        var reason = UiKit.Node("Reason", panel).Centre(new Vector2(160f), new Vector2(0f, 20f));
        var clockPicture = UiKit.Icon(reason, Icons.Clock, 150f, Vector2.Zero, "Time Out");
        var bombPicture = UiKit.Icon(reason, Icons.Bomb, 150f, Vector2.Zero, "Bomb");
        bombPicture.GameObject.SetActive(false);
        var item = UiKit.Icon(panel, Icons.Bag, 90f, new Vector2(120f, 40f), "Event Item");
        item.GameObject.SetActive(false);

        // Coin labels are laid out for four digits; the price is written in when the offer opens.
        var timeGroup = ScreenLook.Group(panel, "Time Buttons", new Vector2(520f, 240f), new Vector2(0f, -200f));
        var timeAd = ScreenLook.Button(timeGroup.Transform, "+Time", ButtonColor.Blue, new Vector2(240f, 100f), new Vector2(-130f, 40f), Icons.Play, "Ad Button");
        var timeCoin = ScreenLook.Button(timeGroup.Transform, "0000", ButtonColor.Green, new Vector2(240f, 100f), new Vector2(130f, 40f), Icons.Coin, "Coin Button");
        var timeCoinText = timeCoin.GetComponent<GameButton>()!.label;
        var timeShort = ShortBadge(timeCoin);

        var bombGroup = ScreenLook.Group(panel, "Bomb Buttons", new Vector2(520f, 240f), new Vector2(0f, -200f));
        var bombAd = ScreenLook.Button(bombGroup.Transform, "Revive", ButtonColor.Blue, new Vector2(240f, 100f), new Vector2(-130f, 40f), Icons.Play, "Ad Button");
        var bombCoin = ScreenLook.Button(bombGroup.Transform, "0000", ButtonColor.Green, new Vector2(240f, 100f), new Vector2(130f, 40f), Icons.Coin, "Coin Button");
        var bombCoinText = bombCoin.GetComponent<GameButton>()!.label;
        var bombShort = ShortBadge(bombCoin);
        bombGroup.SetActive(false);

        // The confirm-losing panel covers the offer's middle after the first close.
        var lose = UiKit.Card(panel, Theme.Row, "You Lose");
        lose.RectTransform.Centre(new Vector2(520f, 200f), new Vector2(0f, 20f));
        ScreenLook.Label(lose.RectTransform, "You will lose a life!", Theme.HeadingSize, Theme.Red, new Vector2(0f, 40f), new Vector2(480f, 60f));
        ScreenLook.Label(lose.RectTransform, "Tap the cross again to give up", Theme.SmallSize, Theme.TextMuted, new Vector2(0f, -30f), new Vector2(480f, 40f));
        UiKit.Icon(lose.RectTransform, Icons.Heart, 60f, new Vector2(0f, -75f));
        lose.GameObject.SetActive(false);

        // The coin offer a coin button opens while the balance is short: the missing coins for a video.
        var offer = UiKit.Card(panel, Theme.Row, "Coin Offer");
        offer.RectTransform.Centre(new Vector2(540f, 300f), new Vector2(0f, -60f));
        ScreenLook.Label(offer.RectTransform, ReviveMenu.NotEnoughCoins, Theme.HeadingSize, Theme.TextDark, new Vector2(0f, 105f), new Vector2(480f, 56f));
        UiKit.Icon(offer.RectTransform, Icons.Coin, 70f, new Vector2(-190f, 30f));
        var offerText = ScreenLook.Label(offer.RectTransform, "", Theme.BodySize, Theme.TextMuted, new Vector2(40f, 30f), new Vector2(380f, 70f), "Offer Text");
        var offerAd = ScreenLook.Button(offer.RectTransform, "Get coins", ButtonColor.Blue, new Vector2(260f, 90f), new Vector2(-70f, -80f), Icons.Play, "Coin Ad Button");
        var offerClose = ScreenLook.Button(offer.RectTransform, "Later", ButtonColor.Pink, new Vector2(150f, 90f), new Vector2(160f, -80f), name: "Coin Offer Close");
        offer.RaycastTarget = true; // taps on the card stay on it, not on the buttons under it
        offer.GameObject.SetActive(false);

        return root.AddComponent(new ReviveMenu
        {
            reviveTimeAdBtn = timeAd,
            reviveTimeCoinBtn = timeCoin,
            reviveTimeCoinTxt = timeCoinText,
            reviveBombAdBtn = bombAd,
            reviveBombCoinBtn = bombCoin,
            reviveBombCoinTxt = bombCoinText,
            btnTimeObj = timeGroup,
            btnBombObj = bombGroup,
            text = text,
            reviveTxtInfo = infoText,
            closeBtn = close,
            youLose = lose.GameObject,
            lifeImage = reason.GameObject,
            itemImage = item,
            reviveInfo = info.GameObject,
            timeOutImage = clockPicture.GameObject,
            bombImage = bombPicture.GameObject,
            timeCoinShort = timeShort,
            bombCoinShort = bombShort,
            coinOffer = offer.GameObject,
            coinOfferText = offerText,
            coinOfferAdBtn = offerAd,
            coinOfferCloseBtn = offerClose,
        });
    }

    // A gold "+" on a coin button's corner: the price is more than the balance, and a tap offers coins.
    private static GameObject ShortBadge(Button button)
    {
        var badge = UiKit.Icon(button.Transform, Icons.Plus, 44f, name: "Short Of Coins");
        badge.RectTransform.At(Vector2.One, new Vector2(-8f, -8f), new Vector2(44f));
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static GameOverMenu BuildGameOver(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Game Over Screen", "Time's Up!", new Vector2(560f, 480f));
        UiKit.Icon(panel, Icons.Clock, 140f, new Vector2(0f, 70f), "Clock");
        ScreenLook.Label(panel, "Give it another go!", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, -40f), new Vector2(500f, 60f));
        var restart = ScreenLook.Button(panel, "Try Again", ButtonColor.Green, new Vector2(320f, 100f), new Vector2(0f, -150f));
        return root.AddComponent(new GameOverMenu { _restartButton = restart });
    }

    internal static PauseMenu BuildPause(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Pause Screen", "Paused", new Vector2(560f, 560f));
        var close = ScreenLook.Close(panel);
        // The same switches as the settings screen, so a setting looks the same wherever it is changed.
        var (sound, soundOff) = Switch(panel, "Sound", SettingsIcons.Sound, new Vector2(-150f, 120f));
        var (music, musicOff) = Switch(panel, "Music", SettingsIcons.Music, new Vector2(0f, 120f));
        var (vibrate, vibrateOff) = Switch(panel, "Vibration", SettingsIcons.Vibrate, new Vector2(150f, 120f));
        var resume = ScreenLook.Button(panel, "Resume", ButtonColor.Green, new Vector2(320f, 96f), new Vector2(0f, -60f), Icons.Play);
        var home = ScreenLook.Button(panel, "Home", ButtonColor.Orange, new Vector2(320f, 96f), new Vector2(0f, -180f));
        close.OnClick.AddListener(() => resume.OnClick.Invoke());
        return root.AddComponent(new PauseMenu
        {
            soundBtn = sound,
            soundImage = soundOff,
            musicBtn = music,
            musicImage = musicOff,
            vibrateBtn = vibrate,
            vibrateImage = vibrateOff,
            closeBtn = resume,
            homeBtn = home,
        });
    }

    private static QuitMenu BuildQuit(RectTransform parent)
    {
        var (root, panel) = ScreenLook.Window(parent, "Quit Screen", "Quit Level?", new Vector2(560f, 480f));
        UiKit.Icon(panel, Icons.Heart, 120f, new Vector2(0f, 80f), "Life");
        ScreenLook.Label(panel, "You will lose a life!", Theme.HeadingSize, Theme.TextDark, new Vector2(0f, -20f), new Vector2(500f, 60f));
        var stay = ScreenLook.Button(panel, "Stay", ButtonColor.Green, new Vector2(220f, 96f), new Vector2(-125f, -140f));
        var quit = ScreenLook.Button(panel, "Quit", ButtonColor.Pink, new Vector2(220f, 96f), new Vector2(125f, -140f));
        return root.AddComponent(new QuitMenu { closeBtn = stay, quitBtn = quit });
    }

    // The settings screen's switch a little smaller: its glyph, the red "off" sign over it, its name below.
    private static (Button Button, GameObject Off) Switch(RectTransform panel, string name, string icon, Vector2 at)
    {
        var b = UiKit.IconButton(panel, icon, ButtonColor.Blue, 120f, name + " Button");
        b.GameObject.RectTransform!.Centre(new Vector2(120f), at);
        var off = UiKit.Icon(b.GameObject.Transform, SettingsIcons.Off, 92f, new Vector2(0f, 4f), "Off");
        ScreenLook.Label(panel, name, Theme.SmallSize, Theme.TextDark, at + new Vector2(0f, -86f), new Vector2(150f, 36f));
        return (b.Button, off.GameObject);
    }
}
