using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Foundation;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Bonus;

/// <summary>
/// Builds the bonus level's screens: the invitation for the menu scene, and for the bonus scene its HUD, its
/// completion screen and its quit question. Gold and purple throughout, so a bonus run reads as a treat.
/// </summary>
public static class BonusScreens
{
    /// <summary>The warm gold of the bonus level's sky, rays and highlights.</summary>
    public static readonly Color BonusGold = Color.FromBytes(255, 205, 60);

    /// <summary>Creates the invitation under <paramref name="parent"/>, hidden until the home screen's bonus button opens it.</summary>
    public static BonusLevelMenu BuildInvitation(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Bonus Level Screen", "Bonus Level!", new Vector2(600f, 760f));
        var close = ScreenLook.Close(panel);
        Treasure(panel, new Vector2(0f, 150f), 250f);
        ScreenLook.Label(panel, "A treat between levels", Theme.HeadingSize, Theme.PurpleDark, new Vector2(0f, -40f), new Vector2(540f, 56f), "Headline");
        ScreenLook.Label(panel, "Swallow everything before the clock runs out: every bite is coins!", Theme.BodySize, Theme.TextMuted,
            new Vector2(0f, -115f), new Vector2(520f, 90f), "Info");
        var free = UiKit.Card(panel, Theme.RowAlternate, "Free");
        free.RectTransform.Centre(new Vector2(360f, 56f), new Vector2(0f, -185f));
        UiKit.Icon(free.RectTransform, Icons.Heart, 40f, new Vector2(-140f, 0f));
        ScreenLook.Label(free.RectTransform, "No life needed", Theme.SmallSize, Theme.TextDark, new Vector2(20f, 0f), new Vector2(280f, 44f));
        var play = ScreenLook.Button(panel, "Play", ButtonColor.Green, new Vector2(320f, 104f), new Vector2(0f, -285f), Icons.Play, "Play Button");
        return root.AddComponent(new BonusLevelMenu { playBtn = play, closeBtn = close });
    }

    /// <summary>Creates the bonus HUD filling <paramref name="parent"/>, inactive until the scene's controller opens it.</summary>
    public static BonusGameplayMenu BuildHud(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node("Bonus Gameplay Screen", parent).Fill();
        root.GameObject.SetActive(false);

        var pause = UiKit.Button(root, "", ButtonColor.Blue, new Vector2(Theme.RoundButtonSize), name: "Pause Button");
        pause.GameObject.RectTransform!.Place(20f, 24f, Theme.RoundButtonSize, Theme.RoundButtonSize);
        for (int i = 0; i < 2; i++)
        {
            var bar = UiKit.Image(pause.Transform, UiSprites.Track, Theme.TextLight, ImageType.Sliced, "Bar");
            bar.RectTransform.Centre(new Vector2(12f, 32f), new Vector2(i == 0 ? -9f : 9f, 3f));
        }

        // The bonus tag in the middle of the top bar, where a normal level shows its number.
        var tag = UiKit.Image(root, UiSprites.ButtonOrange, Color.White, ImageType.Sliced, "Bonus Tag");
        tag.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(-20f, -52f), new Vector2(220f, 64f));
        UiKit.Label(tag.RectTransform, "BONUS", Theme.HeadingSize, Theme.TextLight).Outlined(Theme.OrangeDark, 3f);
        var sparkle = UiKit.Image(tag.RectTransform, UiSprites.Sparkle, Color.White, name: "Sparkle");
        sparkle.RectTransform.At(new Vector2(1f, 1f), new Vector2(-10f, -8f), new Vector2(40f));
        sparkle.GameObject.AddComponent(new Spin { DegreesPerSecond = 90f });

        var timer = UiKit.Node("Timer", root);
        timer.At(new Vector2(1f, 1f), new Vector2(-115f, -52f), new Vector2(190f, 64f));
        var timeBg = UiKit.Image(timer, UiSprites.ButtonPink, Color.White, ImageType.Sliced, "Background");
        timeBg.RectTransform.Fill();
        timeBg.RectTransform.OffsetMin = new Vector2(26f, 0f);
        var timerText = UiKit.Label(timer, "0:00", Theme.HeadingSize - 4, Theme.TextLight, name: "Time").Outlined();
        timerText.RectTransform.OffsetMin = new Vector2(56f, 0f);
        var clock = UiKit.Icon(timer, Icons.Clock, 62f, name: "Clock");
        clock.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(26f, 2f), new Vector2(62f));

        // The run's coins, large, under the top bar: the number the whole level is about.
        var coins = UiKit.Node("Coins", root);
        coins.At(new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(300f, 96f));
        var glow = UiKit.Image(coins, UiSprites.Glow, BonusGold.WithAlpha(0.55f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(380f, 170f));
        var pill = UiKit.Image(coins, UiSprites.Track, Theme.PurpleDark, ImageType.Sliced, "Pill");
        pill.RectTransform.Fill();
        pill.RectTransform.OffsetMin = new Vector2(40f, 8f);
        pill.RectTransform.OffsetMax = new Vector2(0f, -8f);
        var coinIcon = UiKit.Icon(coins, Icons.Coin, 96f, name: "Coin");
        coinIcon.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(96f));
        var coinText = UiKit.Label(coins, "0", Theme.TitleSize, Theme.TextLight, name: "Coin Count").Outlined(Theme.GoldDark, 4f);
        coinText.RectTransform.OffsetMin = new Vector2(90f, 0f);

        var banner = IntroBanner(root);
        return root.GameObject.AddComponent(new BonusGameplayMenu
        {
            timerText = timerText,
            coinText = coinText,
            pauseButton = pause.Button,
            coinPulse = coins,
            introBanner = banner,
        });
    }

    /// <summary>Creates the completion screen under <paramref name="parent"/>, hidden until the run ends.</summary>
    public static BonusLevelCompleteMenu BuildComplete(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Bonus Complete Screen", "Bonus Complete!", new Vector2(600f, 780f), new Vector2(0f, 20f));
        var result = ScreenLook.Label(panel, "All cleared!", Theme.HeadingSize, Theme.PurpleDark, new Vector2(0f, 300f), new Vector2(520f, 50f), "Result");
        Treasure(panel, new Vector2(0f, 130f), 270f);

        var card = UiKit.Card(panel, Theme.RowAlternate, "Coins Won");
        card.RectTransform.Centre(new Vector2(420f, 120f), new Vector2(0f, -80f));
        UiKit.Icon(card.RectTransform, Icons.Coin, 90f, new Vector2(-140f, 0f));
        var coins = ScreenLook.Label(card.RectTransform, "0", Theme.LogoSize, Theme.GoldDark, new Vector2(40f, 0f), new Vector2(280f, 100f), "Coins");
        coins.Outlined(Theme.TextOutline, 3f);
        ScreenLook.Label(panel, "coins won", Theme.BodySize, Theme.TextMuted, new Vector2(0f, -165f), new Vector2(400f, 40f), "Caption");

        var claim = ScreenLook.Button(panel, "Claim", ButtonColor.Green, new Vector2(320f, 104f), new Vector2(0f, -285f), Icons.Coin, "Claim Button");

        var confetti = UiKit.Node("Confetti", root.RectTransform!).Fill();
        confetti.GameObject.SetActive(false);
        confetti.GameObject.AddComponent(new ConfettiBurst { rain = true, gravity = 260f, lifetime = 7f, pieceCount = 110 });
        var burst = UiKit.Node("Burst", confetti).Fill();
        burst.GameObject.AddComponent(new ConfettiBurst { pieceCount = 80 });

        return root.AddComponent(new BonusLevelCompleteMenu { claimBtn = claim, coinsText = coins, particle = confetti.GameObject, resultText = result });
    }

    /// <summary>The bonus level's quit question: leaving keeps every life, but the run's coins stay behind.</summary>
    public static QuitMenu BuildQuit(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Bonus Quit Screen", "Leave Bonus?", new Vector2(560f, 480f));
        UiKit.Icon(panel, Icons.Coin, 120f, new Vector2(0f, 80f), "Coins");
        ScreenLook.Label(panel, "The coins of this run stay behind!", Theme.BodySize, Theme.TextDark, new Vector2(0f, -20f), new Vector2(500f, 70f));
        var stay = ScreenLook.Button(panel, "Stay", ButtonColor.Green, new Vector2(220f, 96f), new Vector2(-125f, -140f));
        var quit = ScreenLook.Button(panel, "Leave", ButtonColor.Pink, new Vector2(220f, 96f), new Vector2(125f, -140f));
        return root.AddComponent(new QuitMenu { closeBtn = stay, quitBtn = quit, fromBonus = true });
    }

    // Spinning gold rays and a glow behind a pile of coins: the picture of what a bonus level gives.
    private static void Treasure(RectTransform panel, Vector2 at, float size)
    {
        var rays = UiKit.Image(panel, UiSprites.Rays, BonusGold.WithAlpha(0.45f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(size * 1.9f), at);
        rays.GameObject.AddComponent<Spin>();
        var glow = UiKit.Image(panel, UiSprites.Glow, BonusGold.WithAlpha(0.6f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(size * 1.2f), at);
        UiKit.Icon(panel, Icons.Chest, size * 0.8f, at + new Vector2(0f, -size * 0.1f), "Chest");
        Vector2[] pile = [new(-0.34f, -0.28f), new(0.34f, -0.3f), new(-0.12f, -0.36f), new(0.16f, -0.4f), new(0.42f, 0.05f), new(-0.44f, 0.08f)];
        for (int i = 0; i < pile.Length; i++)
            UiKit.Icon(panel, Icons.Coin, size * (i < 4 ? 0.3f : 0.22f), at + pile[i] * size, "Coin");
        for (int i = 0; i < 3; i++)
        {
            var sparkle = UiKit.Image(panel, UiSprites.Sparkle, Color.White, name: "Sparkle");
            sparkle.RectTransform.Centre(new Vector2(size * 0.18f), at + new Vector2((i - 1) * size * 0.42f, size * (i == 1 ? 0.42f : 0.3f)));
            sparkle.GameObject.AddComponent(new Spin { DegreesPerSecond = 60f + 30f * i });
        }
    }

    private static GameObject IntroBanner(RectTransform root)
    {
        var banner = UiKit.Node("Intro", root);
        banner.Centre(new Vector2(560f, 200f), new Vector2(0f, 160f));
        UiKit.Image(banner, UiSprites.Panel, Theme.Purple, ImageType.Sliced, "Back").RectTransform.Fill();
        var title = UiKit.Label(banner, "Bonus Level!", Theme.TitleSize, BonusGold, name: "Title").Outlined(Theme.PurpleDark, 4f);
        title.RectTransform.Centre(new Vector2(520f, 80f), new Vector2(0f, 36f));
        var info = UiKit.Label(banner, "Every bite is coins", Theme.BodySize, Theme.TextLight, name: "Info").Outlined(Theme.PurpleDark, 2f);
        info.RectTransform.Centre(new Vector2(520f, 50f), new Vector2(0f, -40f));
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }
}
