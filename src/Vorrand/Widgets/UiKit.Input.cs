using System.Numerics;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

public static partial class UiKit
{
    /// <summary>
    /// Makes <paramref name="background"/> (placed by the caller, a pointer target) a one-line text field: the
    /// value in the panel's text colour, <paramref name="placeholder"/> in muted colour while empty, and a caret.
    /// </summary>
    public static InputField InputField(Image background, int fontSize, string placeholder, int characterLimit,
        InputContentType contentType = InputContentType.Standard)
    {
        background.RaycastTarget = true;
        var area = Node("Text Area", background.RectTransform).Fill();
        area.OffsetMin = new Vector2(20f, 6f);
        area.OffsetMax = new Vector2(-20f, -6f);
        var hint = Label(area, placeholder, fontSize, Theme.TextMuted, name: "Placeholder");
        var text = Label(area, "", fontSize, Theme.TextDark, name: "Text");
        var caret = Image(text.RectTransform, null, Theme.TextDark, name: "Caret");
        caret.RectTransform.SizeDelta = new Vector2(3f, fontSize * 1.1f);
        caret.Enabled = false;
        return background.GameObject.AddComponent(new InputField
        {
            TextComponent = text,
            Placeholder = hint,
            Caret = caret,
            CharacterLimit = characterLimit,
            ContentType = contentType,
            PressedColor = Theme.PressedTint,
        });
    }
}
