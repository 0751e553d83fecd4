using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Game;

/// <summary>
/// Builds the level's power-up row: a round button for each of the catalogue's bar kinds, in its slot order,
/// with their stock badges, add badges and lock look, keys 1 to 4 on them, and the handler
/// that runs the effects on the hole.
/// </summary>
public static class PowerupBar
{
    public const float ButtonSize = 112f;
    public const float Gap = 34f;

    private static readonly Color Rim = Theme.Panel;
    private static readonly Color Face = Theme.Blue;

    /// <summary>Creates the row under <paramref name="parent"/> (centred on it) and the handler for <paramref name="hole"/>.</summary>
    public static (PowerupButton[] Buttons, PowerupHandler Handler) Build(RectTransform parent, HoleManager? hole)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var row = UiKit.Node("Powerups", parent);
        float width = PowerupCatalogue.Bar.Length * ButtonSize + (PowerupCatalogue.Bar.Length - 1) * Gap;
        row.Centre(new Vector2(width, ButtonSize));

        var buttons = new PowerupButton[PowerupCatalogue.Bar.Length];
        for (int i = 0; i < PowerupCatalogue.Bar.Length; i++)
        {
            float x = -width / 2f + ButtonSize / 2f + i * (ButtonSize + Gap);
            buttons[i] = Slot(row, PowerupCatalogue.Bar[i], new Vector2(x, 0f));
            // Keys 1 to 4 press the first four.
            if (i < 4)
                KeyHint.On(buttons[i].Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        row.GameObject.AddComponent(new PowerupKeys { buttons = [.. buttons] });

        var handler = new GameObject("PowerupHandler").AddComponent(new PowerupHandler { holeManager = hole });
        return (buttons, handler);
    }

    private static PowerupButton Slot(RectTransform row, PowerupKind kind, Vector2 at)
    {
        var (type, icon) = (kind.Type, kind.Icon);
        // Built inactive so the button reads the stock and the level once it is wired, not half-built.
        var outer = UiKit.Image(row, UiSprites.Knob, Rim, name: type + " Button", raycast: true);
        outer.RectTransform.Centre(new Vector2(ButtonSize), at);
        var go = outer.GameObject;
        go.SetActive(false);
        var button = go.AddComponent(new Button { PressedColor = Theme.PressedTint, SelectedColor = Theme.FocusTint });

        var inner = UiKit.Image(go.Transform, UiSprites.Circle, Face, name: "Inner");
        inner.RectTransform.Fill(ButtonSize * 0.12f);
        var iconImage = UiKit.Icon(go.Transform, icon, ButtonSize * 0.5f);

        var fill = UiKit.Image(go.Transform, UiSprites.RingFill, Theme.Gold, ImageType.Filled, "Fill");
        fill.RectTransform.Fill(-4f);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2; // from the top
        fill.FillClockwise = false;
        fill.FillAmount = 0f;

        var amount = Badge(go.Transform, "Amount", Theme.Pink);
        var count = UiKit.Label(amount.Transform, "0", Theme.SmallSize, Theme.TextLight).Outlined(Theme.PinkDark, 2f);
        var add = Badge(go.Transform, "Add", Theme.Green);
        UiKit.Icon(add.Transform, Icons.Plus, 26f);
        add.SetActive(false);

        var lockBadge = UiKit.Node("Lock", go.Transform).Fill();
        UiKit.Image(lockBadge, UiSprites.Circle, Theme.Dim, name: "Shade").RectTransform.Fill(ButtonSize * 0.08f);
        UiKit.Icon(lockBadge, Icons.Lock, ButtonSize * 0.42f, new Vector2(0f, 10f));
        var levelText = UiKit.Label(lockBadge, "", Theme.TinySize, Theme.TextLight).Outlined();
        levelText.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(ButtonSize, 28f));
        lockBadge.GameObject.SetActive(false);

        var powerup = go.AddComponent(new PowerupButton
        {
            type = type,
            unlockCount = kind.UnlockLevel,
            _outerBackgroundUnlocked = UiSprites.Knob,
            _outerBackgroundLocked = UiSprites.Circle,
            _powerupIconUnlocked = icon,
            _powerupIconLocked = icon,
            _targetOuterImage = outer,
            _targetInnerImage = inner,
            _targetIconImage = iconImage,
            _lockIcon = lockBadge.GameObject,
            _amountIcon = amount,
            _addButton = add,
            _unlockLevelText = levelText,
            fillImage = fill,
            btn = button,
            coutTxt = count,
        });
        go.AddComponent<PressFeedback>();
        go.SetActive(true);
        return powerup;
    }

    private static GameObject Badge(Transform parent, string name, Color color)
    {
        var badge = UiKit.Image(parent, UiSprites.Circle, color, name: name);
        badge.RectTransform.At(new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(42f));
        return badge.GameObject;
    }
}
