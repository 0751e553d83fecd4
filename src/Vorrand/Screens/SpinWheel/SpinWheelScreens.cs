/*
 * Assembles the whole wheel window in one call to Build, then hands the parts its controller needs
 * to a new SpinWheelMenu on the window's root. Later siblings lie over earlier ones, so the order
 * of creation is also the order of layers. Slices, spokes, prizes and hub are children of one
 * circle and turn with it, while the rim with its bulbs and the pointer stay still. Angles come
 * from the wheel's rule class in degrees, and Polar turns them into offsets from the centre.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Rewards;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;
using Wheel = Vorrand.Events.SpinWheel.SpinWheel;

namespace Vorrand.Screens.SpinWheel;

/// <summary>Builds the spin wheel screen for the menu scene's controller; the sectors are laid out by the wheel's own rule.</summary>
public static class SpinWheelScreens
{
    private const float WheelSize = 520f;
    /// <summary>
    /// An even count keeps the two bulb colours alternating where bulb 15 meets bulb 0.
    /// </summary>
    private const int Bulbs = 16;
    private static readonly Vector2 WheelAt = new(0f, 150f);
    /// <summary>
    /// Sector i takes colour i modulo the array length, so a wheel with more sectors than colours
    /// starts over at pink.
    /// </summary>
    private static readonly Color[] SectorColors = [Theme.Pink, Theme.Gold, Theme.Blue, Theme.Orange, Theme.Purple, Theme.Green, Theme.Ice, Theme.Orange];

    public static SpinWheelMenu Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Spin Screen", "Lucky Spin", new Vector2(640f, 1000f));
        var close = ScreenLook.Close(panel);

        var glow = UiKit.Image(panel, UiSprites.Rays, Theme.Gold.WithAlpha(0.35f), name: "Rays");
        glow.RectTransform.Centre(new Vector2(WheelSize + 160f), WheelAt);
        var rim = UiKit.Image(panel, HomeSprites.WheelDisc, Theme.GoldDark, name: "Rim");
        rim.RectTransform.Centre(new Vector2(WheelSize + 44f), WheelAt);
        var rimFace = UiKit.Image(rim.RectTransform, HomeSprites.WheelDisc, Theme.Gold, name: "Rim Face");
        rimFace.RectTransform.Centre(new Vector2(WheelSize + 32f));
        // Bulbs around the rim, lit in turn, as on a fairground wheel.
        for (int i = 0; i < Bulbs; i++)
        {
            var bulb = UiKit.Image(rim.RectTransform, HomeSprites.WheelDisc, i % 2 == 0 ? Color.White : Theme.Lighten(Theme.Gold, 0.5f), name: "Bulb " + i);
            // Bulbs stand 22.5 degrees apart, the first at 11.25. At radius 268 and 13 across they
            // cover 261.5 to 274.5, between the wheel's edge at 260 and the rim face's at 276.
            bulb.RectTransform.Centre(new Vector2(13f), Polar(360f / Bulbs * (i + 0.5f), WheelSize / 2f + 8f));
        }
        var circle = UiKit.Image(panel, HomeSprites.WheelDisc, Theme.GoldDark, name: "Wheel").RectTransform;
        circle.Centre(new Vector2(WheelSize), WheelAt);

        var sectors = new RewardObject[Wheel.Sectors];
        // Half a sector's angle: added to a sector's middle it gives the boundary with its
        // neighbour.
        float half = 180f / Wheel.Sectors;
        float radius = WheelSize / 2f - 3f;
        // Height follows the art's own proportions, so a change of WheelSize scales the slice
        // without distorting it.
        var sliceSize = new Vector2(radius, radius * HomeArt.SliceHeight / HomeArt.SliceLength);
        for (int i = 0; i < Wheel.Sectors; i++)
        {
            float art = Wheel.ArtAngle(i);
            var slice = UiKit.Image(circle, HomeSprites.WheelSlice, SectorColors[i % SectorColors.Length], name: "Sector " + i).RectTransform;
            slice.Centre(sliceSize);
            // The pivot moves to the middle of the left edge, and the position is zeroed after it,
            // so the slice's tip sits on the wheel's centre and the rotation swings it outward
            // from there.
            slice.Pivot = new Vector2(0f, 0.5f);
            slice.AnchoredPosition = Vector2.Zero;
            slice.RotationZ = art;
        }
        // A second pass, so that no later slice covers a spoke or a prize of an earlier sector.
        for (int i = 0; i < Wheel.Sectors; i++)
        {
            float art = Wheel.ArtAngle(i);
            var spoke = UiKit.Image(circle, UiSprites.Card, Theme.GoldDark, ImageType.Sliced, "Spoke " + i);
            // The bar is one radius long and centred half a radius out, so it runs from the
            // wheel's centre to the slices' outer edge.
            spoke.RectTransform.Centre(new Vector2(radius, 6f), Polar(art + half, radius / 2f));
            spoke.RectTransform.RotationZ = art + half;
            // The tilt set below cancels the wheel's turn: with a sector at 45 degrees and the
            // pointer at 90, the prize is tilted by -45, and the +45 turn that brings it to the
            // pointer leaves it at 0.
            var reward = RewardObject.Create(circle, Icons.Coin, 70f, Polar(art, WheelSize * 0.33f), Theme.HeadingSize, "Reward " + i);
            // Each sector reads upright when it stands under the pointer.
            reward.GameObject.RectTransform!.RotationZ = art - Wheel.PointerAngle;
            // Index i here must stay the i given to ArtAngle, or the controller would fill in the
            // wrong sector's prize.
            sectors[i] = reward;
        }
        var hub = UiKit.Image(circle, HomeSprites.WheelDisc, Theme.GoldDark, name: "Hub");
        hub.RectTransform.Centre(new Vector2(104f));
        var hubFace = UiKit.Image(circle, HomeSprites.WheelDisc, Theme.Gold, name: "Hub Face");
        hubFace.RectTransform.Centre(new Vector2(90f));
        UiKit.Icon(circle, Icons.Star, 66f, default, "Hub Star");

        // The pointer stands where the wheel's rule says it does, its tip just over the sector it pays.
        var pointerAt = Polar(Wheel.PointerAngle, WheelSize / 2f + 14f) + WheelAt;
        var pointerBack = UiKit.Image(panel, Icons.Play, Theme.RedDark, name: "Pointer Outline");
        pointerBack.PreserveAspect = true;
        pointerBack.RectTransform.Centre(new Vector2(100f), pointerAt);
        // The half turn faces the icon back toward the wheel's centre, on whichever side the rule
        // puts the pointer.
        pointerBack.RectTransform.RotationZ = Wheel.PointerAngle + 180f;
        var pointer = UiKit.Image(panel, Icons.Play, Theme.Red, name: "Pointer");
        pointer.PreserveAspect = true;
        pointer.RectTransform.Centre(new Vector2(84f), pointerAt);
        pointer.RectTransform.RotationZ = Wheel.PointerAngle + 180f;

        var free = ScreenLook.Button(panel, "Spin Free", ButtonColor.Green, new Vector2(340f, 110f), new Vector2(0f, -250f), null, "Free Button");
        // Children are placed from the group's centre: the buttons at 50 land at -300 + 50 = -250,
        // the free button's own height, so the two sets would overlap if shown together.
        var group = ScreenLook.Group(panel, "Buttons", new Vector2(600f, 300f), new Vector2(0f, -300f));
        var groupRect = group.RectTransform!;
        var ad = ScreenLook.Button(groupRect, "Spin", ButtonColor.Blue, new Vector2(250f, 100f), new Vector2(-140f, 50f), Icons.Play, "Ad Button");
        var five = ScreenLook.Button(groupRect, "Spin", ButtonColor.Orange, new Vector2(250f, 100f), new Vector2(140f, 50f), Icons.Flag, "Five Levels Button");
        var slider = ProgressBar.Create(groupRect, new Vector2(230f, 30f), Theme.Gold);
        slider.GameObject.RectTransform!.Centre(new Vector2(230f, 30f), new Vector2(140f, -30f));
        var sliderText = ScreenLook.Label(slider.GameObject.Transform, "0/5", Theme.SmallSize, Theme.TextLight, Vector2.Zero, new Vector2(200f, 30f), "Progress");
        sliderText.Outlined(Theme.TextOutline, 2f);
        ScreenLook.Label(groupRect, "Win 5 levels", Theme.TinySize, Theme.TextMuted, new Vector2(140f, -66f), new Vector2(240f, 30f), "Five Hint");
        ScreenLook.Label(groupRect, "Watch a video", Theme.TinySize, Theme.TextMuted, new Vector2(-140f, -30f), new Vector2(240f, 30f), "Ad Hint");
        var refresh = ScreenLook.Group(panel, "Refresh Time", new Vector2(500f, 50f), new Vector2(0f, -420f));
        UiKit.Icon(refresh.Transform, Icons.Clock, 40f, new Vector2(-82f, -4f));
        var timer = ScreenLook.Label(refresh.Transform, "00:00:00", Theme.BodySize, Theme.TextDark, new Vector2(22f, -4f), new Vector2(150f, 44f), "Timer");
        ScreenLook.Label(refresh.Transform, "Free spin in", Theme.TinySize, Theme.TextMuted, new Vector2(0f, 30f), new Vector2(300f, 24f), "Caption");

        // Made last to lie over everything else in the window. It draws nothing, yet takes the
        // taps meant for the controls below while it is active.
        var blocker = UiKit.Image(root.Transform, null, Color.Clear, name: "Click Blocker", raycast: true);
        blocker.RectTransform.Fill();
        blocker.GameObject.SetActive(false);
        return root.AddComponent(new SpinWheelMenu
        {
            closeBtn = close,
            freeBtn = free,
            watchAdBtn = ad,
            free2Btn = five,
            freeSpinSlider = slider,
            freeSpinText = sliderText,
            btnParent = group,
            circle = circle,
            refreshTime = refresh,
            nextFreeTurnTimerText = timer,
            clickBlocker = blocker.GameObject,
            sectors = sectors,
        });
    }

    private static Vector2 Polar(float degrees, float radius)
    {
        // Zero degrees points right and angles grow counter-clockwise, the sense RotationZ uses
        // too: 90 degrees at radius 100 gives about (0, 100).
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }
}
