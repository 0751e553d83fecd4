using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Outcome;

/// <summary>The common look of the level screens: a dimmed screen with a ribboned panel, and placed buttons and labels.</summary>
internal static class ScreenLook
{
    /// <summary>
    /// A screen root filling <paramref name="parent"/>, built inactive (so its screen component wakes when first
    /// opened), with a dim and a panel of <paramref name="size"/> under a ribbon; gives the root and the panel.
    /// </summary>
    public static (GameObject Root, RectTransform Panel) Window(RectTransform parent, string name, string title, Vector2 size,
        Vector2 offset = default, bool dim = true)
    {
        var root = UiKit.Node(name, parent);
        root.Fill();
        root.GameObject.SetActive(false);
        if (dim)
            UiKit.Image(root, null, Theme.Dim, name: "Dim", raycast: true).RectTransform.Fill();
        var panel = UiKit.Panel(root, "Panel");
        panel.Centre(size, offset);
        const float raise = 26f;
        var fit = panel.GameObject.AddComponent<PanelFit>();
        if (title.Length > 0)
        {
            UiKit.Ribbon(panel, title, MathF.Min(size.X * 0.86f, 480f), raise: raise);
            fit.above = raise + Theme.RibbonHeight * 0.5f;
        }
        return (root.GameObject, panel);
    }

    /// <summary>A candy button centred <paramref name="at"/> from the middle of <paramref name="parent"/>.</summary>
    public static Button Button(Transform parent, string label, ButtonColor color, Vector2 size, Vector2 at, string? icon = null,
        string? name = null)
    {
        var b = UiKit.Button(parent, label, color, size, icon, name: name);
        b.GameObject.RectTransform!.Centre(size, at);
        b.Arrange();
        return b.Button;
    }

    /// <summary>A label centred <paramref name="at"/> in a box of <paramref name="box"/>.</summary>
    public static Text Label(Transform parent, string text, int size, Color color, Vector2 at, Vector2 box, string name = "Text")
    {
        var label = UiKit.Label(parent, text, size, color, name: name, wrap: true);
        label.RectTransform.Centre(box, at);
        return label;
    }

    /// <summary>The round close cross at the panel's top-right corner.</summary>
    public static Button Close(RectTransform panel)
    {
        var close = UiKit.RoundIconButton(panel, Icons.Close, 64f, "Close");
        close.GetComponent<Image>()!.RectTransform.At(Vector2.One, new Vector2(-10f, -10f), new Vector2(64f));
        KeyHint.On(close.Transform, "Esc");
        return close;
    }

    /// <summary>An empty group node centred <paramref name="at"/>, for buttons shown or hidden together.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var node = UiKit.Node(name, parent);
        node.Centre(size, at);
        return node.GameObject;
    }
}
