using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

public static partial class UiKit
{
    /// <summary>The sprite of a button colour.</summary>
    public static string ButtonSprite(ButtonColor color) => color switch
    {
        ButtonColor.Green => UiSprites.ButtonGreen,
        ButtonColor.Orange => UiSprites.ButtonOrange,
        ButtonColor.Pink => UiSprites.ButtonPink,
        _ => UiSprites.ButtonBlue,
    };

    /// <summary>The dark shade of a button colour (its text outline).</summary>
    public static Color ButtonShade(ButtonColor color) => color switch
    {
        ButtonColor.Green => Theme.GreenDark,
        ButtonColor.Orange => Theme.OrangeDark,
        ButtonColor.Pink => Theme.PinkDark,
        _ => Theme.BlueDark,
    };

    /// <summary>
    /// A glossy button of <paramref name="size"/> with a white outlined label and an optional icon before it;
    /// it darkens and squashes while held. Place it with the returned component's rectangle.
    /// </summary>
    public static GameButton Button(Transform parent, string label, ButtonColor color, Vector2 size, string? icon = null,
        int fontSize = Theme.ButtonSize, string? name = null)
    {
        var image = Image(parent, ButtonSprite(color), Color.White, ImageType.Sliced, name ?? label + " Button", raycast: true);
        image.RectTransform.SizeDelta = size;
        var go = image.GameObject;
        var button = go.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });
        go.AddComponent<PressFeedback>();
        var parts = go.AddComponent(new GameButton { button = button });
        if (icon != null)
            parts.icon = Icon(go.Transform, icon, MathF.Min(size.Y - 30f, 52f));
        if (label.Length > 0)
        {
            var text = Label(go.Transform, label, fontSize, Theme.TextLight);
            text.Outlined(ButtonShade(color));
            parts.label = text;
        }
        parts.Arrange();
        return parts;
    }

    /// <summary>A square button with only an icon (settings, close).</summary>
    public static GameButton IconButton(Transform parent, string icon, ButtonColor color, float size = Theme.RoundButtonSize, string? name = null)
    {
        var b = Button(parent, "", color, new Vector2(size), icon, name: name ?? icon + " Button");
        b.icon?.RectTransform.Centre(new Vector2(size * 0.62f), new Vector2(0f, 4f));
        return b;
    }

    /// <summary>A round icon that is itself the button (the popup's close cross, the counter's plus).</summary>
    public static Button RoundIconButton(Transform parent, string icon, float size, string? name = null)
    {
        var image = Image(parent, icon, Color.White, name: name ?? icon + " Button", raycast: true);
        image.PreserveAspect = true;
        image.RectTransform.SizeDelta = new Vector2(size);
        var button = image.GameObject.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });
        image.GameObject.AddComponent<PressFeedback>();
        return button;
    }
}
