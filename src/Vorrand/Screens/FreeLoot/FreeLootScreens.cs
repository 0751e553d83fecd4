using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.FreeLoot;

/// <summary>Builds the free loot screen for the menu scene's controller: a strip of six slots and its box template.</summary>
public static class FreeLootScreens
{
    private const float BoxWidth = 100f;
    private const float BoxHeight = 250f;

    public static FreeLootMenu Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Free Loot Screen", "Free Loot", new Vector2(690f, 640f));
        var close = ScreenLook.Close(panel);
        var glow = UiKit.Image(panel, UiSprites.Glow, Theme.Gold.WithAlpha(0.3f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(360f), new Vector2(0f, 190f));
        UiKit.Icon(panel, Icons.Chest, 130f, new Vector2(0f, 190f), "Chest");

        var timerParent = ScreenLook.Group(panel, "Timer", new Vector2(420f, 50f), new Vector2(0f, 100f));
        UiKit.Icon(timerParent.Transform, Icons.Clock, 38f, new Vector2(-130f, 0f));
        var timer = ScreenLook.Label(timerParent.Transform, "", Theme.BodySize, Theme.TextDark, new Vector2(20f, 0f), new Vector2(280f, 44f), "Timer Text");

        var strip = UiKit.Card(panel, Theme.PanelShade, "Strip");
        strip.RectTransform.Centre(new Vector2(650f, BoxHeight + 24f), new Vector2(0f, -70f));
        strip.GameObject.AddComponent<RectMask>();
        var content = UiKit.Node("Content", strip.RectTransform).Fill();
        var slots = new Vector2[FreeLootMenu.Slots];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = new Vector2(-265f + i * 106f, 0f);

        var bottom = ScreenLook.Group(panel, "Bottom", new Vector2(600f, 60f), new Vector2(0f, -255f));
        var available = ScreenLook.Label(bottom.Transform, "", Theme.SmallSize, Theme.TextMuted, Vector2.Zero, new Vector2(600f, 40f), "Available");
        var completed = ScreenLook.Group(panel, "Completed", new Vector2(600f, 120f), new Vector2(0f, 100f));
        ScreenLook.Label(completed.Transform, "All loot taken! New loot soon.", Theme.HeadingSize, Theme.GreenDark, Vector2.Zero, new Vector2(600f, 60f), "Done Text");

        return root.AddComponent(new FreeLootMenu
        {
            closeBtn = close,
            itemTemplate = Template(panel),
            content = content,
            spawnPos = slots,
            timerTxt = timer,
            timerParent = timerParent,
            availableTxt = available,
            completed = completed,
            bottomUi = bottom,
        });
    }

    private static FreeLootItem Template(RectTransform parent)
    {
        var card = UiKit.Card(parent, Theme.Row, "Loot Box");
        card.RectTransform.Centre(new Vector2(BoxWidth, BoxHeight));
        var rewards = UiKit.Node("Rewards", card.RectTransform).Centre(new Vector2(BoxWidth, 170f), new Vector2(0f, 30f));
        var claim = UiKit.Button(card.RectTransform, "Free", ButtonColor.Green, new Vector2(92f, 58f), fontSize: Theme.SmallSize, name: "Claim Button");
        claim.GameObject.RectTransform!.Centre(new Vector2(92f, 58f), new Vector2(0f, -90f));
        claim.Arrange();
        var check = UiKit.Icon(card.RectTransform, Icons.Check, 70f, new Vector2(0f, -88f), "Check");
        var shade = UiKit.Card(card.RectTransform, Theme.Dim, "Lock");
        shade.RectTransform.Fill();
        UiKit.Icon(shade.RectTransform, Icons.Lock, 52f, new Vector2(0f, -10f), "Lock Icon");
        var item = card.GameObject.AddComponent(new FreeLootItem
        {
            claimBtn = claim.Button,
            text = claim.label,
            checkObj = check.GameObject,
            content = rewards,
            lockObj = shade.GameObject,
        });
        card.GameObject.SetActive(false);
        return item;
    }
}
