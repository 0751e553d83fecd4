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
    private const float BoxWidth = 140f;
    private const float BoxHeight = 300f;
    private const float SlotStep = 150f;
    private const float StripWidth = 650f;
    private const float StripY = -70f;

    public static FreeLootMenu Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Free Loot Screen", "Free Loot", new Vector2(690f, 760f));
        var close = ScreenLook.Close(panel);
        var glow = UiKit.Image(panel, UiSprites.Glow, Theme.Gold.WithAlpha(0.3f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(340f), new Vector2(0f, 225f));
        UiKit.Icon(panel, Icons.Chest, 130f, new Vector2(0f, 225f), "Chest");

        var timerParent = ScreenLook.Group(panel, "Timer", new Vector2(260f, 50f), new Vector2(0f, 138f));
        var chip = UiKit.Card(timerParent.Transform, Theme.PanelShade, "Timer Chip");
        chip.RectTransform.Fill();
        UiKit.Icon(timerParent.Transform, Icons.Clock, 40f, new Vector2(-90f, 0f));
        var timer = ScreenLook.Label(timerParent.Transform, "", Theme.BodySize, Theme.TextDark, new Vector2(20f, 0f), new Vector2(180f, 44f), "Timer Text");

        var strip = UiKit.Card(panel, Theme.PanelShade, "Strip");
        strip.RectTransform.Centre(new Vector2(StripWidth, BoxHeight + 24f), new Vector2(0f, StripY));
        strip.GameObject.AddComponent<RectMask>();
        var content = UiKit.Node("Content", strip.RectTransform).Fill();
        // Four boxes and a peek at the fifth: the strip reads as a row that goes on to the right.
        var slots = new Vector2[FreeLootMenu.Slots];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = new Vector2(-StripWidth / 2f + 10f + BoxWidth / 2f + i * SlotStep, 0f);

        var bottom = ScreenLook.Group(panel, "Bottom", new Vector2(600f, 60f), new Vector2(0f, -300f));
        ScreenLook.Label(bottom.Transform, "New boxes in", Theme.SmallSize, Theme.TextMuted, new Vector2(-55f, 0f), new Vector2(200f, 40f), "Available Caption");
        var available = ScreenLook.Label(bottom.Transform, "", Theme.BodySize, Theme.TextDark, new Vector2(70f, 0f), new Vector2(120f, 40f), "Available");
        var completed = ScreenLook.Group(panel, "Completed", new Vector2(600f, 200f), new Vector2(0f, StripY));
        UiKit.Icon(completed.Transform, Icons.Check, 90f, new Vector2(0f, 45f), "Done Check");
        ScreenLook.Label(completed.Transform, "All loot taken! New loot soon.", Theme.HeadingSize, Theme.GreenDark, new Vector2(0f, -40f), new Vector2(600f, 60f), "Done Text");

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
        var rewards = UiKit.Node("Rewards", card.RectTransform).Centre(new Vector2(BoxWidth, 200f), new Vector2(0f, 40f));
        var claim = UiKit.Button(card.RectTransform, "Free", ButtonColor.Green, new Vector2(120f, 64f), fontSize: Theme.BodySize, name: "Claim Button");
        claim.GameObject.RectTransform!.Centre(new Vector2(120f, 64f), new Vector2(0f, -108f));
        claim.Arrange();
        var check = UiKit.Icon(card.RectTransform, Icons.Check, 76f, new Vector2(0f, -106f), "Check");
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
