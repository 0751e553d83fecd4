using System.Numerics;
using Vorrand.Art;
using Vorrand.Economy;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.Economy;

/// <summary>
/// Builds the economy's screens and panels: the get-more-lives screen (<see cref="BuildAddLife"/>, for the menu
/// scene's controller) and the home screen's free power-up panel (<see cref="BuildUnlockPowerUp"/>).
/// </summary>
public static class EconomyScreens
{
    /// <summary>Icons of the power-ups by value, as the panels show them.</summary>
    public static readonly string[] PowerupIcons = [.. PowerupCatalogue.IconsByType];

    /// <summary>Creates the get-more-lives screen under <paramref name="parent"/>, held by the <paramref name="host"/> controller.</summary>
    public static AddLifeMenu BuildAddLife(RectTransform parent, ScreenHost host = ScreenHost.Scene)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Add Life Screen", "More Lives", new Vector2(600f, 720f));
        var close = ScreenLook.Close(panel);

        var rays = UiKit.Image(panel, UiSprites.Rays, Theme.Pink.WithAlpha(0.28f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(440f), new Vector2(0f, 165f));
        rays.GameObject.AddComponent<Spin>();
        var glow = UiKit.Image(panel, UiSprites.Glow, Theme.Red.WithAlpha(0.35f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(300f), new Vector2(0f, 165f));
        var heart = UiKit.Icon(panel, Icons.Heart, 210f, new Vector2(0f, 165f), "Heart");
        var count = UiKit.Label(heart.RectTransform, "0", Theme.LogoSize, Theme.TextLight, name: "Lives").Outlined(Theme.RedDark, 4f);
        count.RectTransform.Fill(30f);

        var clock = UiKit.Card(panel, Theme.RowAlternate, "Next Life");
        clock.RectTransform.Centre(new Vector2(420f, 76f), new Vector2(0f, -10f));
        UiKit.Icon(clock.RectTransform, Icons.Clock, 52f, new Vector2(-160f, 0f));
        ScreenLook.Label(clock.RectTransform, "Next life in", Theme.SmallSize, Theme.TextMuted, new Vector2(-40f, 0f), new Vector2(170f, 40f), "Caption");
        var time = ScreenLook.Label(clock.RectTransform, "Full", Theme.HeadingSize, Theme.TextDark, new Vector2(110f, 0f), new Vector2(170f, 56f), "Time");

        ScreenLook.Label(panel, "Refill all your lives, or watch a video for one more!", Theme.SmallSize, Theme.TextMuted,
            new Vector2(0f, -95f), new Vector2(520f, 60f), "Hint");

        ScreenLook.Label(panel, "Refill", Theme.BodySize, Theme.TextDark, new Vector2(-130f, -160f), new Vector2(240f, 40f), "Refill Caption");
        var refill = ScreenLook.Button(panel, AddLifeMenu.RefillPrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ButtonColor.Green, new Vector2(240f, 100f), new Vector2(-130f, -230f), Icons.Coin, "Refill Button");
        ScreenLook.Label(panel, "One life", Theme.BodySize, Theme.TextDark, new Vector2(130f, -160f), new Vector2(240f, 40f), "Ad Caption");
        var ad = ScreenLook.Button(panel, "+1", ButtonColor.Blue, new Vector2(240f, 100f), new Vector2(130f, -230f), Icons.Play, "Ad Button");

        return root.AddComponent(new AddLifeMenu
        {
            host = host,
            closeBtn = close,
            addLifeBtn = refill,
            addLifeAdBtn = ad,
            timeTxt = time,
            totalLifeTxt = count,
        });
    }

    /// <summary>
    /// Creates the free power-up panel filling <paramref name="parent"/>, hidden until
    /// <see cref="UnlockPowerUp.ShowPowerUp"/> shows it. Its own reward point (over the icon) is used when no
    /// reward parent is given.
    /// </summary>
    public static UnlockPowerUp BuildUnlockPowerUp(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node("Unlock Power-Up", parent).Fill();
        root.GameObject.SetActive(false);
        var window = UiKit.Node("Window", root).Fill();
        UiKit.Image(window, null, Theme.Dim, name: "Dim", raycast: true).RectTransform.Fill();
        var panel = UiKit.Panel(window, "Panel");
        panel.Centre(new Vector2(580f, 680f), new Vector2(0f, 40f));
        panel.GameObject.AddComponent(new PanelFit { above = 26f + Theme.RibbonHeight * 0.5f });
        UiKit.Ribbon(panel, "New Power-Up!", 460f, raise: 26f);

        var rays = UiKit.Image(panel, UiSprites.Rays, Theme.Gold.WithAlpha(0.35f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(460f), new Vector2(0f, 140f));
        rays.GameObject.AddComponent<Spin>();
        var glow = UiKit.Image(panel, UiSprites.Glow, Theme.Gold.WithAlpha(0.5f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(280f), new Vector2(0f, 140f));
        var icon = UiKit.Icon(panel, Icons.HoleSize, 180f, new Vector2(0f, 140f), "Power-Up Icon");
        var badge = UiKit.Image(panel, UiSprites.Circle, Theme.Pink, name: "Count");
        badge.RectTransform.Centre(new Vector2(64f), new Vector2(80f, 70f));
        UiKit.Label(badge.RectTransform, "x3", Theme.SmallSize, Theme.TextLight).Outlined(Theme.PinkDark, 2f);

        var title = ScreenLook.Label(panel, "", Theme.TitleSize, Theme.TextDark, new Vector2(0f, -20f), new Vector2(520f, 64f), "Title");
        var info = ScreenLook.Label(panel, "", Theme.BodySize, Theme.TextMuted, new Vector2(0f, -105f), new Vector2(500f, 90f), "Description");
        var claim = ScreenLook.Button(panel, "Claim", ButtonColor.Green, new Vector2(300f, 100f), new Vector2(0f, -230f), Icons.Check, "Claim Button");

        // Outside the window, so the icons fly on after the window has gone.
        var rewards = UiKit.Node("Rewards", root);
        rewards.Centre(Vector2.Zero, new Vector2(0f, 180f));

        return root.GameObject.AddComponent(new UnlockPowerUp
        {
            rewardObject = RewardIconTemplate(),
            titleTxt = title,
            infoText = info,
            iconImg = icon,
            iconSprite = [.. PowerupIcons],
            claimBtn = claim,
            window = window.GameObject,
            defaultRewardParent = rewards,
        });
    }

    // A power-up icon with its count under it, copied for each icon that flies.
    private static GameObject RewardIconTemplate()
    {
        var template = GameObject.CreateUiTemplate("Reward Icon");
        template.RectTransform!.SizeDelta = new Vector2(110f);
        var image = template.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var count = UiKit.Label(template.Transform, "1", Theme.HeadingSize, Theme.TextLight, name: "Count").Outlined(Theme.TextOutline, 3f);
        count.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(110f, 44f));
        return template;
    }
}
