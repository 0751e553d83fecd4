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
    private static readonly Color[] SectorColors = [Theme.Pink, Theme.Gold, Theme.Blue, Theme.Green, Theme.Purple, Theme.Orange, Theme.Ice, Theme.Red];

    public static SpinWheelMenu Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (root, panel) = ScreenLook.Window(parent, "Spin Screen", "Lucky Spin", new Vector2(640f, 1000f));
        var close = ScreenLook.Close(panel);

        var glow = UiKit.Image(panel, UiSprites.Rays, Theme.Gold.WithAlpha(0.35f), name: "Rays");
        glow.RectTransform.Centre(new Vector2(WheelSize + 160f), new Vector2(0f, 150f));
        var rim = UiKit.Image(panel, UiSprites.Circle, Theme.GoldDark, name: "Rim");
        rim.RectTransform.Centre(new Vector2(WheelSize + 34f), new Vector2(0f, 150f));
        var circle = UiKit.Image(panel, UiSprites.Circle, Theme.Gold, name: "Wheel").RectTransform;
        circle.Centre(new Vector2(WheelSize + 14f), new Vector2(0f, 150f));
        var face = UiKit.Image(circle, UiSprites.Circle, Theme.Panel, name: "Face");
        face.RectTransform.Centre(new Vector2(WheelSize - 10f));

        var sectors = new RewardObject[Wheel.Sectors];
        float half = 180f / Wheel.Sectors;
        for (int i = 0; i < Wheel.Sectors; i++)
        {
            float art = Wheel.ArtAngle(i);
            // A coloured blob per sector, with spokes between them, reads as a candy wheel.
            var blob = UiKit.Image(circle, UiSprites.Circle, SectorColors[i % SectorColors.Length], name: "Sector " + i);
            blob.RectTransform.Centre(new Vector2(150f), Polar(art, WheelSize * 0.31f));
            var spoke = UiKit.Image(circle, UiSprites.Card, Theme.GoldDark, ImageType.Sliced, "Spoke " + i);
            spoke.RectTransform.Centre(new Vector2(WheelSize * 0.48f, 8f), Polar(art + half, WheelSize * 0.25f));
            spoke.RectTransform.RotationZ = art + half;
            var reward = RewardObject.Create(circle, Icons.Coin, 72f, Polar(art, WheelSize * 0.31f), Theme.BodySize, "Reward " + i);
            // Each sector reads upright when it stands under the pointer.
            reward.GameObject.RectTransform!.RotationZ = art - Wheel.PointerAngle;
            sectors[i] = reward;
        }
        var hub = UiKit.Image(circle, UiSprites.Circle, Theme.GoldDark, name: "Hub");
        hub.RectTransform.Centre(new Vector2(96f));
        UiKit.Icon(circle, Icons.Star, 64f, default, "Hub Star");

        // The pointer stands where the wheel's rule says it does.
        var pointerAt = Polar(Wheel.PointerAngle, WheelSize / 2f + 6f) + new Vector2(0f, 150f);
        var pointer = UiKit.Icon(panel, Icons.Play, 86f, pointerAt, "Pointer");
        pointer.RectTransform.RotationZ = Wheel.PointerAngle + 180f;

        var free = ScreenLook.Button(panel, "Spin Free", ButtonColor.Green, new Vector2(340f, 110f), new Vector2(0f, -250f), null, "Free Button");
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
        UiKit.Icon(refresh.Transform, Icons.Clock, 40f, new Vector2(-150f, 0f));
        var timer = ScreenLook.Label(refresh.Transform, "00:00:00", Theme.BodySize, Theme.TextDark, new Vector2(30f, 0f), new Vector2(300f, 44f), "Timer");
        ScreenLook.Label(refresh.Transform, "Free spin in", Theme.TinySize, Theme.TextMuted, new Vector2(30f, 30f), new Vector2(300f, 24f), "Caption");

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
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }
}
