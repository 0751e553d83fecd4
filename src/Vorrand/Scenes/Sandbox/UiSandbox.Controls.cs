using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

public static partial class UiSandbox
{
    private const float ControlsTop = 264f;
    private const float ControlsHeight = 340f;
    private const float Inner = 24f;

    private static void Controls(RectTransform root, SandboxDemo demo)
    {
        var panel = UiKit.Panel(root, "Controls Panel").Place(Margin, ControlsTop, 720f - 2f * Margin, ControlsHeight);
        UiKit.Ribbon(panel, "Controls", 320f);
        float width = 720f - 2f * Margin - 2f * Inner;

        // Three button colours with press feedback.
        var buttonSize = new Vector2((width - 2f * 16f) / 3f, 84f);
        var play = UiKit.Button(panel, "Play", ButtonColor.Green, buttonSize, Icons.Play);
        play.GameObject.RectTransform!.Place(Inner, 44f, buttonSize.X, buttonSize.Y);
        play.Button.OnClick.AddListener(() => Toast.Show("Let's go!", 1.5f));
        var shop = UiKit.Button(panel, "Shop", ButtonColor.Blue, buttonSize, Icons.Bag);
        shop.GameObject.RectTransform!.Place(Inner + buttonSize.X + 16f, 44f, buttonSize.X, buttonSize.Y);
        shop.Button.OnClick.AddListener(demo.ToggleLeaderboard);
        var buy = UiKit.Button(panel, "250", ButtonColor.Orange, buttonSize, Icons.Coin);
        buy.GameObject.RectTransform!.Place(Inner + 2f * (buttonSize.X + 16f), 44f, buttonSize.X, buttonSize.Y);
        buy.Button.OnClick.AddListener(demo.Buy);

        // A switch and a slider.
        float row = 142f;
        UiKit.RowLabel(panel, "Sound", Inner, row, 92f, 52f);
        var sound = ToggleSwitch.Create(panel, isOn: true);
        sound.GameObject.RectTransform!.Place(Inner + 92f, row, 104f, 52f);
        sound.Toggle.OnValueChanged.AddListener(on => Toast.Show(on ? "Sound on" : "Sound off", 1.2f));
        UiKit.RowLabel(panel, "Volume", Inner + 232f, row, 104f, 52f);
        var volume = UiKit.Slider(panel, new Vector2(width - 232f - 112f, 40f), 0.7f, Theme.Blue);
        volume.GameObject.RectTransform!.Place(Inner + 232f + 112f, row + 6f, width - 232f - 112f, 40f);

        // An animated progress bar and ring.
        row = 202f;
        var caption = UiKit.Heading(UiKit.Node("Level Caption", panel).Place(Inner, row, 300f, 32f), "Level 12 progress", Theme.SmallSize);
        caption.Color = Theme.TextMuted;
        var bar = ProgressBar.Create(panel, new Vector2(width - 128f, Theme.ProgressBarHeight), Theme.Green, text: "0/10");
        bar.GameObject.RectTransform!.Place(Inner, row + 36f, width - 128f, Theme.ProgressBarHeight);
        var star = UiKit.Icon(bar.GameObject.RectTransform!, Icons.Star, 58f);
        star.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-4f, 2f), new Vector2(58f));
        demo.bar = bar;
        var ring = ProgressRing.Create(panel, 98f, Theme.Gold);
        ring.GameObject.RectTransform!.Place(Inner + width - 98f, row - 12f, 98f, 98f);
        demo.ring = ring;

        // Text with outline, with shadow and plain, on a dark strip so each shows.
        row = 282f;
        var strip = UiKit.Image(panel, UiSprites.Track, Theme.Purple, ImageType.Sliced, "Text Strip");
        strip.RectTransform.Place(Inner, row, width, 44f);
        float third = width / 3f;
        UiKit.Label(UiKit.Node("Outline", strip.RectTransform).Place(0f, 0f, third, 44f), "Outline", Theme.BodySize, Theme.TextLight).Outlined(Theme.PurpleDark);
        UiKit.Label(UiKit.Node("Shadow", strip.RectTransform).Place(third, 0f, third, 44f), "Shadow", Theme.BodySize, Theme.TextLight).Shadowed(distance: 3f);
        UiKit.Label(UiKit.Node("Plain", strip.RectTransform).Place(2f * third, 0f, third, 44f), "Plain", Theme.BodySize, Theme.Lighten(Theme.Gold, 0.3f));
    }
}
