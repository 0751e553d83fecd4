using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// A key cap on a button's corner naming the key that presses it ("Esc", "P", "1"); it shows while the player's last
/// input was the keyboard and hides as soon as the mouse or a finger is used.
/// </summary>
public sealed class KeyHint : Component
{
    public const float CapHeight = 34f;

    /// <summary>The cap itself; made by <see cref="On"/>.</summary>
    public GameObject? cap;

    /// <summary>Puts a cap reading <paramref name="key"/> on <paramref name="button"/>'s top-left corner.</summary>
    public static KeyHint On(Transform button, string key)
    {
        ArgumentNullException.ThrowIfNull(button);
        var back = UiKit.Image(button, UiSprites.Card, Theme.Panel, ImageType.Sliced, "Key Hint");
        float width = MathF.Max(CapHeight, 18f + key.Length * 13f);
        back.RectTransform.At(new Vector2(0f, 1f), new Vector2(width / 2f - 8f, -CapHeight / 2f + 8f), new Vector2(width, CapHeight));
        UiKit.Label(back.RectTransform, key, Theme.TinySize, Theme.TextDark, name: "Key");
        back.GameObject.SetActive(Input.KeyboardUsedLast);
        return button.GameObject.AddComponent(new KeyHint { cap = back.GameObject });
    }

    protected override void LateUpdate()
    {
        if (cap != null && cap.ActiveSelf != Input.KeyboardUsedLast)
            cap.SetActive(Input.KeyboardUsedLast);
    }
}
