using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

public static partial class MainMenuBuilder
{
    // Over the screen and the tab bar: the return sequence's dimmer, spawn points, tokens, fly layer and the
    // click blocker, in drawing order.
    private static void Overlay(RectTransform canvas, HomeReturnSequence sequence)
    {
        var overlay = UiKit.Node("Home Overlay", canvas).Fill();
        var bagBg = UiKit.Image(overlay, null, Theme.Dim, name: "Bag Dimmer", raycast: true);
        bagBg.RectTransform.Fill();
        bagBg.GameObject.SetActive(false);

        // Laid out like the screen's content, so tokens start where the play button is.
        var placed = UiKit.Node("Placed", overlay).Fill();
        placed.GameObject.AddComponent<CanvasAdjustment>();
        var bagSpawn = UiKit.Node("Bag Spawn", placed);
        bagSpawn.Centre(new Vector2(200f), new Vector2(0f, 60f));
        var bagReward = UiKit.Node("Bag Reward Spawn", placed).Fill();
        var eventItems = UiKit.Node("Event Item Parent", placed);
        eventItems.Centre(new Vector2(200f), new Vector2(0f, 60f));
        var eventItem = UiKit.Icon(eventItems, Icons.Star, 120f, name: "Event Collectible");
        eventItem.GameObject.SetActive(false);

        var coins = UiKit.Node("Coins Banner", placed);
        coins.Centre(new Vector2(320f, 110f), new Vector2(0f, 60f));
        UiKit.Image(coins, UiSprites.Track, Theme.DarkTrack, ImageType.Sliced, "Pill").RectTransform.Fill();
        UiKit.Icon(coins, Icons.Coin, 96f, new Vector2(-110f, 0f));
        var coinText = UiKit.Label(coins, "+0", Theme.TitleSize, Theme.Gold, name: "Amount").Outlined(Theme.TextOutline, 3f);
        coinText.RectTransform.OffsetMin = new Vector2(90f, 0f);
        coins.LocalScale = new Vector3(0f, 0f, 1f);
        coins.GameObject.SetActive(false);

        var tokenAt = new Vector2(0f, PlayY);
        var levelToken = UiKit.Image(placed, HomeSprites.ButtonPurple, Color.White, ImageType.Sliced, "Level Token");
        levelToken.RectTransform.At(new Vector2(0.5f, 0f), tokenAt + new Vector2(0f, 70f), new Vector2(170f, 56f));
        var levelLabel = UiKit.Label(levelToken.RectTransform, "Level 1", Theme.SmallSize, Theme.TextLight, name: "Level").Outlined(Theme.PurpleDark, 2.5f);
        levelToken.GameObject.SetActive(false);
        var stars = new List<Image>(3);
        for (int i = 0; i < 3; i++)
        {
            var star = UiKit.Icon(placed, Icons.Star, 64f, name: "Star Token " + (i + 1));
            star.RectTransform.At(new Vector2(0.5f, 0f), tokenAt + new Vector2((i - 1) * 70f, 110f + (i == 1 ? 16f : 0f)), new Vector2(64f));
            star.GameObject.SetActive(false);
            stars.Add(star);
        }

        // The free power-up panel brings its own reward point, so the sequence passes none.
        var unlock = Economy.EconomyScreens.BuildUnlockPowerUp(placed);

        var fly = UiKit.Node("Fly Layer", overlay).Fill();
        var blocker = UiKit.Image(overlay, null, Color.White.WithAlpha(0f), name: "Click Blocker", raycast: true);
        blocker.RectTransform.Fill();
        blocker.GameObject.SetActive(false);

        sequence.bagBg = bagBg;
        sequence.bagSpawnParent = bagSpawn;
        sequence.bagRewardSpawnParent = bagReward;
        sequence.eventItemParent = eventItems;
        sequence.eventCollectItem = eventItem.GameObject;
        sequence.coinsParent = coins;
        sequence.coinTxt = coinText;
        sequence.levelTxt = levelToken.RectTransform;
        sequence.levelTokenText = levelLabel;
        sequence.stars = stars;
        sequence.unlockPowerUp = unlock.GameObject;
        sequence.flyLayer = fly;
        sequence.clickBlocker = blocker.GameObject;
    }
}
