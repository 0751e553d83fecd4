using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>One toast on screen: its background, optional icon and message, and how long it has been up.</summary>
public sealed class ToastView : Component
{
    public const float PlainHeight = 56f;
    public const float StyledHeight = 76f;
    private const float MinWidth = 220f;
    private const float MaxWidth = 640f;

    public CanvasGroup? group;
    public Image? background;
    public Image? glow;
    public Image? icon;
    public Text? message;

    /// <summary>Seconds shown so far.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it stays up in all.</summary>
    public float Seconds { get; internal set; }

    public bool IsStyled { get; private set; }

    /// <summary>Its place in the stack (y of its centre above the stack's base), eased toward each frame.</summary>
    internal float Lift;

    public float Height => IsStyled ? StyledHeight : PlainHeight;

    /// <summary>Sets the toast up for a message; <paramref name="iconSprite"/> is used by styled toasts only.</summary>
    internal void Setup(string text, float seconds, bool styled, string? iconSprite)
    {
        IsStyled = styled;
        Age = 0f;
        Seconds = seconds;
        var rect = GameObject.RectTransform!;
        if (message == null || background == null || icon == null || glow == null)
            return;
        message.Content = text;
        message.FontSize = styled ? Theme.BodySize : Theme.SmallSize + 2;
        message.ResizeTextMaxSize = message.FontSize; // long messages shrink, short ones never grow
        message.Color = styled ? Theme.TextDark : Theme.TextLight;
        background.Sprite = styled ? UiSprites.Panel : UiSprites.Toast;
        background.Color = styled ? Color.White : Theme.Toast;
        icon.GameObject.SetActive(styled);
        glow.GameObject.SetActive(styled);
        if (styled)
            icon.Sprite = iconSprite ?? Icons.Star;

        float iconSpace = styled ? 66f : 0f;
        float padding = styled ? 30f : 34f;
        float width = Math.Clamp(message.PreferredWidth + iconSpace + padding * 2f, MinWidth, MaxWidth);
        rect.SizeDelta = new Vector2(width, Height);
        var slot = message.RectTransform;
        slot.Stretch();
        slot.OffsetMin = new Vector2(padding + iconSpace, 8f);
        slot.OffsetMax = new Vector2(-padding, -8f);
        icon.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(padding + 24f, 2f), new Vector2(58f));
        glow.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(padding + 24f, 2f), new Vector2(110f));
    }

    /// <summary>Builds a toast object (inactive) under <paramref name="parent"/>.</summary>
    internal static ToastView Create(Transform parent)
    {
        var root = UiKit.Node("Toast", parent);
        root.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        var group = root.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        var background = UiKit.Image(root, UiSprites.Toast, Theme.Toast, ImageType.Sliced, "Background");
        background.RectTransform.Fill();
        background.RectTransform.OffsetMin = new Vector2(-6f, -8f);
        background.RectTransform.OffsetMax = new Vector2(6f, 6f);
        var glow = UiKit.Image(root, UiSprites.Glow, Theme.Gold.WithAlpha(0.6f), name: "Glow");
        var icon = UiKit.Image(root, Icons.Star, Color.White, name: "Icon");
        icon.PreserveAspect = true;
        var text = UiKit.Label(root, "", Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleCenter, "Message", wrap: true);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Theme.TinySize;
        text.ResizeTextMaxSize = Theme.BodySize;
        var view = root.GameObject.AddComponent(new ToastView { group = group, background = background, glow = glow, icon = icon, message = text });
        root.GameObject.SetActive(false);
        return view;
    }
}
