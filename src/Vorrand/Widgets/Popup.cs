using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;

namespace Vorrand.Widgets;

/// <summary>
/// A popup window: a panel with a ribbon title and a close cross, over a dimmed screen when modal, with slowly
/// turning rays behind it when asked (rewards). It pops in
/// (fades in while the window grows past its size and settles) and shrinks away with the screen tweens;
/// closing while it closes does nothing more. Content goes into <see cref="Content"/>.
/// </summary>
public sealed class Popup : Component
{
    public TweenUI? fade;
    public TweenUI? pop;
    public RectTransform? window;
    public RectTransform? content;
    public Image? dim;
    public Button? closeButton;
    public Text? title;

    /// <summary>Where the caller puts the popup's content (inside the panel, below the ribbon).</summary>
    public RectTransform Content => content ?? throw new InvalidOperationException($"'{Name}' has no content area.");

    /// <summary>The window (panel) rectangle, to move or resize the popup.</summary>
    public RectTransform Window => window ?? throw new InvalidOperationException($"'{Name}' has no window.");

    /// <summary>True from <see cref="Show"/> until a hide has finished.</summary>
    public bool IsOpen => GameObject.ActiveSelf && fade is not { IsHiding: true };

    /// <summary>True while the show or hide animation runs.</summary>
    public bool IsAnimating => fade is { IsTweening: true } || pop is { IsTweening: true };

    /// <summary>Called once a hide has finished.</summary>
    public event Action? Closed;

    /// <summary>Opens the popup (its show tween plays); opening it while it hides plays the show again.</summary>
    public void Show()
    {
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
            return;
        }
        fade?.PlayShow();
        pop?.PlayShow();
    }

    /// <summary>Plays the hide tween, then switches the popup off.</summary>
    public void Hide()
    {
        if (!GameObject.ActiveSelf || fade is { IsHiding: true })
            return;
        pop?.HandleOnDisable(null);
        Utils.SetActiveFalse(this, () => Closed?.Invoke());
    }

    /// <summary>
    /// A popup of <paramref name="windowSize"/> centred <paramref name="offset"/> from the screen's centre, shown
    /// at once unless <paramref name="startHidden"/>.
    /// </summary>
    public static Popup Create(Transform parent, string title, Vector2 windowSize, Vector2 offset = default, bool modal = true,
        bool startHidden = true, bool rays = true)
    {
        var root = UiKit.Node("Popup " + title, parent);
        root.Fill();
        if (startHidden)
            root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        Image? dim = null;
        if (modal)
        {
            dim = UiKit.Image(root, null, Theme.Dim, name: "Dim", raycast: true);
            dim.RectTransform.Fill();
        }

        var window = UiKit.Node("Window", root).Centre(windowSize, offset);
        // The ribbon sits on the window's top edge, half of it above.
        window.GameObject.AddComponent(new PanelFit { above = Theme.RibbonHeight * 0.5f });
        if (rays)
        {
            var glow = UiKit.Image(window, UiSprites.Rays, Theme.Gold.WithAlpha(0.35f), name: "Rays");
            glow.RectTransform.Centre(new Vector2(windowSize.X * 1.5f), new Vector2(0f, windowSize.Y * 0.5f));
            glow.GameObject.AddComponent<Spin>();
        }
        var panel = UiKit.Panel(window, "Panel");
        panel.Fill();
        var content = UiKit.Node("Content", window);
        content.Fill();
        content.OffsetMin = new Vector2(Theme.PaddingLarge, Theme.PaddingLarge);
        content.OffsetMax = new Vector2(-Theme.PaddingLarge, -Theme.RibbonHeight * 0.5f - 14f);
        var heading = UiKit.Ribbon(window, title, MathF.Min(windowSize.X * 0.82f, 460f));
        var close = UiKit.RoundIconButton(window, Icons.Close, 64f, "Close");
        close.GetComponent<Image>()!.RectTransform.At(Vector2.One, new Vector2(-14f, -14f), new Vector2(64f));
        KeyHint.On(close.Transform, "Esc");

        var fade = root.GameObject.AddComponent(new TweenUI
        {
            canvasGroup = group,
            ignoreTimeScale = true,
            _onEnable = new TweenStat { from = 0f, to = 1f, duration = Theme.ShowSeconds * 0.6f, _animationType = AnimationTypes.Fade },
            _onDisable = new TweenStat { from = 1f, to = 0f, duration = Theme.HideSeconds, _animationType = AnimationTypes.Fade, easeType = Ease.InQuad },
        });
        var pop = window.GameObject.AddComponent(new TweenUI
        {
            ignoreTimeScale = true,
            _onEnable = new TweenStat { from = 0.6f, to = 1f, duration = Theme.ShowSeconds, _animationType = AnimationTypes.Scale, easeType = Ease.OutBack },
            _onDisable = new TweenStat { from = 1f, to = 0.75f, duration = Theme.HideSeconds, _animationType = AnimationTypes.Scale, easeType = Ease.InBack },
        });
        var popup = root.GameObject.AddComponent(new Popup
        {
            fade = fade, pop = pop, window = window, content = content, dim = dim, closeButton = close, title = heading,
        });
        close.OnClick.AddListener(popup.Hide);
        return popup;
    }
}
