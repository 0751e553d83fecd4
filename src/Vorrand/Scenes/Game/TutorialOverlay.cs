/*
 * Builds a HUD layer of tutorial hints that start out of sight, and hands the pieces to a
 * TutorialManager to drive. Build makes the level 1 card, the level 2 panel and the drag hand,
 * then the power-up tutorial with one pointer for each slot, placed with SlotX, and two bubbles.
 * Siblings draw in order, so the order of creation decides what covers what. The layer's root
 * stays active and carries the manager, while the groups below it are switched off.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Economy;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Game;

/// <summary>
/// Builds the level's tutorial layer in the HUD: the first levels' hints and drag hand, and the power-up
/// tutorial (dim, pointers over the slots, explanation bubbles). It sits just under the power-up row, so the
/// highlighted slot shows above the dim.
/// </summary>
public static class TutorialOverlay
{
    /// <summary>
    /// Used both for the pointer icons and for the height of the row that holds them, so the two
    /// stay in step.
    /// </summary>
    private const float ArrowSize = 56f;

    /// <summary>Creates the layer under <paramref name="hud"/>, below <paramref name="powerupArea"/>, for the row's <paramref name="slots"/>.</summary>
    public static TutorialManager Build(RectTransform hud, RectTransform powerupArea, PowerupButton[] slots)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(powerupArea);
        var root = UiKit.Node("Tutorial", hud).Fill();
        // A new node goes in as the HUD's last child and would draw over the power-up row. Taking
        // the row's index pushes the row one place up: with the row at 3, the layer becomes 3 and
        // the row 4. This needs the row to be a child of the same HUD.
        root.SetSiblingIndex(powerupArea.GetSiblingIndex());

        var level1 = Level1Hint(root);
        var (level2, gotIt, arrow) = Level2Hint(root);
        var hand = DragHand(root);

        var tut = UiKit.Node("Power-Up Tutorial", root).Fill();
        // The dim takes the taps meant for the HUD behind it, while the power-up row, drawn after
        // this layer, stays in reach. It is made first in its group, so the pointers and bubbles
        // draw over it.
        var bg = UiKit.Image(tut, null, Theme.NightDark, name: "Dim", raycast: true);
        bg.RectTransform.Fill();
        bg.Alpha = 0f;

        // The pointers' row sits over the slots; its parent bobs up to the tutorial's height and back.
        float slotTop = powerupArea.AnchoredPosition.Y + PowerupBar.ButtonSize / 2f;
        var pointerRow = UiKit.Node("Pointer Row", tut);
        // slotTop serves as a height above the HUD's bottom edge, so the power-up area has to be
        // anchored there with its buttons centred on its own Y. With a Y of 100 and buttons of
        // 120, slotTop is 160 and this row goes to 190.
        pointerRow.At(new Vector2(0.5f, 0f), new Vector2(0f, slotTop + 30f), new Vector2(powerupArea.SizeDelta.X, ArrowSize));
        var bobbing = UiKit.Node("Pointers", pointerRow);
        bobbing.Centre(new Vector2(powerupArea.SizeDelta.X, ArrowSize), new Vector2(0f, 20f));
        // Shares its index with slots: pointer i belongs to slot i, and the manager gets both
        // lists in this order.
        var arrows = new RectTransform?[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            float x = SlotX(slots[i], powerupArea);
            var pointer = UiKit.Icon(bobbing, Icons.Play, ArrowSize, new Vector2(x, 0f), "Pointer").RectTransform;
            pointer.RotationZ = -90f; // the play triangle, turned to point down
            // At scale zero the pointer is active but can't be seen until something scales it up.
            pointer.LocalScale = Vector3.Zero;
            arrows[i] = pointer;
        }

        var info = UiKit.Node("Info", tut).Fill();
        // The tween sits on the bubbles' parent, so one pair of settings serves whichever bubble
        // is on.
        info.GameObject.AddComponent(new TweenUI
        {
            _onEnable = new TweenStat { from = 0.6f, to = 1f, duration = Theme.ShowSeconds, _animationType = AnimationTypes.Scale, easeType = Ease.OutBack },
            _onDisable = new TweenStat { from = 1f, to = 0f, duration = Theme.HideSeconds, _animationType = AnimationTypes.Scale, easeType = Ease.InBack },
        });
        float bubbleY = slotTop + 190f;
        // The bubbles are 440 wide but placed only 240 apart, so they would overlap by 200 if both
        // were on.
        var (left, leftText) = Bubble(info, "Left Bubble", new Vector2(-120f, bubbleY));
        var (right, rightText) = Bubble(info, "Right Bubble", new Vector2(120f, bubbleY));
        // Hides the dim, pointers and bubbles together. Each bubble has its own switch too, so
        // showing one takes both.
        tut.GameObject.SetActive(false);

        // The fields are filled before the component is added, so the manager has its parts from
        // its first callback. The spread copies the slots, so a later change to the caller's array
        // doesn't reach it.
        return root.GameObject.AddComponent(new TutorialManager
        {
            level1Tut = level1,
            level2Tut = level2,
            _moveToDragAnimation = hand,
            arrow = arrow,
            gotItBtn = gotIt,
            powerUpTut = tut.GameObject,
            powerUpBg = bg,
            powerUps = [.. slots],
            arrows = arrows,
            leftObj = left,
            leftTxt = leftText,
            rightObj = right,
            rightTxt = rightText,
            infoObj = info.GameObject,
        });
    }

    // The slot's centre across the row, measured from the middle of the power-up area.
    private static float SlotX(PowerupButton slot, RectTransform area)
    {
        // Adds up the X offsets from the slot to just below the area: a slot at 40 in a group at
        // -150 gives -110. The sum is a distance from the middle only while each level is anchored
        // to its parent's centre.
        var rect = slot.GameObject.RectTransform!;
        float x = rect.AnchoredPosition.X;
        // The area's own X is left out because the pointer row is laid out around the area's
        // middle. For a slot outside the area the walk ends at the root.
        for (var p = rect.ParentRect; p != null && !ReferenceEquals(p, area); p = p.ParentRect)
            x += p.AnchoredPosition.X;
        return x;
    }

    private static GameObject Level1Hint(RectTransform root)
    {
        var card = UiKit.Card(root, Theme.Toast, "Level 1 Hint");
        card.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(520f, 70f));
        UiKit.Label(card.RectTransform, "Swallow everything you see!", Theme.BodySize, Theme.TextLight).Outlined(Theme.TextOutline, 2f)
            .RectTransform.Fill(10f);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    private static (GameObject Panel, Button GotIt, GameObject Arrow) Level2Hint(RectTransform root)
    {
        var panel = UiKit.Panel(root, "Level 2 Hint");
        panel.At(new Vector2(1f, 1f), new Vector2(-250f, -390f), new Vector2(440f, 230f));
        // The panel's top edge is 115 above its middle. The arrow, 50 tall and centred at 150,
        // starts at 125 and so clears the panel by 10. As a child it scales and hides with the
        // panel.
        var arrow = UiKit.Icon(panel, Icons.Play, 50f, new Vector2(135f, 150f), "Arrow");
        arrow.RectTransform.RotationZ = 90f; // up, to the countdown
        UiKit.Label(panel, "Beat the clock!", Theme.HeadingSize, Theme.TextDark, name: "Title").RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(400f, 50f));
        var text = UiKit.Label(panel, "Eat every goal before the time runs out.", Theme.SmallSize, Theme.TextMuted, name: "Text", wrap: true);
        text.RectTransform.Centre(new Vector2(400f, 60f), new Vector2(0f, 10f));
        var gotIt = UiKit.Button(panel, "Got it", ButtonColor.Green, new Vector2(180f, 72f));
        gotIt.GameObject.RectTransform!.At(new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(180f, 72f));
        gotIt.Arrange();
        panel.GameObject.AddComponent(new TweenUI
        {
            _onEnable = new TweenStat { from = 0.6f, to = 1f, duration = Theme.ShowSeconds, _animationType = AnimationTypes.Scale, easeType = Ease.OutBack },
            _onDisable = new TweenStat { from = 1f, to = 0f, duration = Theme.HideSeconds, _animationType = AnimationTypes.Scale, easeType = Ease.InBack },
        });
        panel.GameObject.SetActive(false);
        return (panel.GameObject, gotIt.Button, arrow.GameObject);
    }

    // A fingertip with a soft glow, sweeping over the floor where a drag steers the hole.
    private static GameObject DragHand(RectTransform root)
    {
        // Glow, fingertip and caption hang on one node, so moving it carries all three. The glow
        // is made first to lie under the fingertip.
        var hand = UiKit.Node("Drag Hand", root);
        hand.At(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(120f));
        UiKit.Image(hand, UiSprites.Glow, Color.White.WithAlpha(0.55f), name: "Glow").RectTransform.Centre(new Vector2(150f));
        UiKit.Image(hand, UiSprites.Circle, Color.White.WithAlpha(0.9f), name: "Fingertip").RectTransform.Centre(new Vector2(64f));
        var caption = UiKit.Label(hand, "Drag to move", Theme.BodySize, Theme.TextLight, name: "Caption").Outlined(Theme.TextOutline, 2f);
        caption.RectTransform.Centre(new Vector2(300f, 44f), new Vector2(0f, -95f));
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    private static (GameObject Bubble, Text Text) Bubble(RectTransform parent, string name, Vector2 at)
    {
        var bubble = UiKit.Panel(parent, name);
        bubble.At(new Vector2(0.5f, 0f), at, new Vector2(440f, 170f));
        UiKit.Label(bubble, "Try it for free!", Theme.HeadingSize, Theme.Pink, name: "Title").Outlined(Theme.PinkDark, 1.5f)
            .RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(400f, 44f));
        // Starts empty; the Text is returned so that its holder can fill in the description.
        var text = UiKit.Label(bubble, "", Theme.SmallSize, Theme.TextDark, name: "Description", wrap: true);
        text.RectTransform.Centre(new Vector2(400f, 70f), new Vector2(0f, -8f));
        UiKit.Label(bubble, "Tap the button below", Theme.TinySize, Theme.TextMuted, name: "Hint")
            .RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(400f, 26f));
        bubble.GameObject.SetActive(false);
        return (bubble.GameObject, text);
    }
}
