using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>A candy button's parts: the button itself, its label and its icon (either may be missing).</summary>
public sealed class GameButton : Component
{
    public Button? button;
    public Text? label;
    public Image? icon;

    /// <summary>The clickable part.</summary>
    public Button Button => button ?? throw new InvalidOperationException($"'{Name}' has no button.");

    /// <summary>Changes the label and re-centres the icon with it.</summary>
    public void SetLabel(string text)
    {
        if (label == null)
            return;
        label.Content = text;
        Arrange();
    }

    /// <summary>Centres icon and label together in the button's face.</summary>
    public void Arrange()
    {
        float faceLift = 5f; // the face sits above the button's lip
        if (label == null)
        {
            icon?.RectTransform.Centre(icon.RectTransform.Size, new Vector2(0f, faceLift));
            return;
        }
        var rect = GameObject.RectTransform!.Rect;
        float iconSize = icon != null ? icon.RectTransform.Size.X : 0f;
        float gap = icon != null ? 8f : 0f;
        float textWidth = MathF.Min(label.PreferredWidth, rect.Width - 36f - iconSize - gap);
        float total = iconSize + gap + textWidth;
        float left = -total * 0.5f;
        if (icon != null)
            icon.RectTransform.Centre(new Vector2(iconSize), new Vector2(left + iconSize * 0.5f, faceLift));
        var slot = label.RectTransform;
        slot.Centre(new Vector2(textWidth + 4f, rect.Height - 24f), new Vector2(left + iconSize + gap + textWidth * 0.5f, faceLift));
    }
}
