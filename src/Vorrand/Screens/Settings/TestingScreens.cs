using System.Numerics;
using Vorrand.Art;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.Settings;

/// <summary>Builds the testers' panel on the overlay canvas.</summary>
public static class TestingScreens
{
    /// <summary>The level jumps offered.</summary>
    public static readonly int[] LevelSteps = [-1, 1, 5, 10];

    /// <summary>The coin gifts offered.</summary>
    public static readonly int[] CoinGifts = [100, 1000, 10000];

    /// <summary>
    /// Creates the test node under <paramref name="overlayParent"/> (the overlay canvas; build it after the overlay's
    /// screens so the panel draws over them) with the <see cref="TestingMenu"/> on it and its panel hidden. Give the
    /// node to the overlay controller as its <c>testingMenu</c>, which keeps it active only in test mode.
    /// </summary>
    public static TestingMenu Build(RectTransform overlayParent)
    {
        ArgumentNullException.ThrowIfNull(overlayParent);
        var node = UiKit.Node("Testing", overlayParent).Fill();
        var panelRoot = UiKit.Node("Testing Panel", node).Fill();
        UiKit.Image(panelRoot, null, Theme.Dim, name: "Dim", raycast: true).RectTransform.Fill();
        var panel = UiKit.Panel(panelRoot, "Panel");
        panel.Centre(new Vector2(660f, 860f), new Vector2(0f, -20f));
        UiKit.Ribbon(panel, "Testing", 420f, raise: 26f);
        var close = ScreenLook.Close(panel);

        var menu = node.GameObject.AddComponent(new TestingMenu { testingMenu = panelRoot.GameObject });
        Utils.OnButtonPressed(close, menu.ShowMenu);

        Heading(panel, "Level", 330f);
        var card = UiKit.Image(panel, UiSprites.Card, Theme.RowAlternate, ImageType.Sliced, "Level Field", raycast: true);
        card.RectTransform.Centre(new Vector2(300f, 76f), new Vector2(-95f, 270f));
        var field = UiKit.InputField(card, Theme.HeadingSize, "Level number", 6, InputContentType.IntegerNumber);
        field.SelectedColor = Theme.RowHighlight;
        field.OnSubmit.AddListener(_ => menu.SetLevelFromInputField());
        menu.inputField = field;
        Utils.OnButtonPressed(ScreenLook.Button(panel, "Go", ButtonColor.Green, new Vector2(190f, 84f), new Vector2(170f, 270f), Icons.Play), menu.SetLevelFromInputField);
        for (int i = 0; i < LevelSteps.Length; i++)
        {
            int step = LevelSteps[i];
            var b = ScreenLook.Button(panel, step > 0 ? "+" + step : step.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ButtonColor.Blue, new Vector2(130f, 76f), new Vector2(-222f + i * 148f, 170f), name: "Level " + step);
            Utils.OnButtonPressed(b, () => menu.AddLevel(step));
        }

        Heading(panel, "Coins", 60f);
        for (int i = 0; i < CoinGifts.Length; i++)
        {
            int coins = CoinGifts[i];
            var b = ScreenLook.Button(panel, "+" + coins, ButtonColor.Orange, new Vector2(180f, 80f), new Vector2(-198f + i * 198f, 0f), Icons.Coin,
                "Coins " + coins);
            Utils.OnButtonPressed(b, () => menu.AddCoins(coins));
        }

        Heading(panel, "Power-ups (+" + TestingMenu.PowerUpAmount + ")", -90f);
        for (int i = 0; i < PowerupCatalogue.All.Length; i++)
        {
            var type = PowerupCatalogue.All[i].Type;
            var b = UiKit.IconButton(panel, PowerupCatalogue.All[i].Icon, ButtonColor.Blue, 88f, type + " Button");
            b.GameObject.RectTransform!.Centre(new Vector2(88f), new Vector2(-250f + i * 100f, -150f));
            Utils.OnButtonPressed(b.Button, () => menu.AddPowerUp(type));
        }

        Utils.OnButtonPressed(ScreenLook.Button(panel, "FPS", ButtonColor.Blue, new Vector2(260f, 88f), new Vector2(-140f, -300f), Icons.Clock, "FPS Button"), menu.ShowHideFPS);
        Utils.OnButtonPressed(ScreenLook.Button(panel, "Reload", ButtonColor.Pink, new Vector2(260f, 88f), new Vector2(140f, -300f), name: "Reload Button"), menu.Reload);
        ScreenLook.Label(panel, "T or a three-finger touch shows and hides this panel", Theme.TinySize, Theme.TextMuted,
            new Vector2(0f, -385f), new Vector2(600f, 30f), "Hint");

        panelRoot.GameObject.SetActive(false);
        return menu;
    }

    private static void Heading(RectTransform panel, string text, float y) =>
        ScreenLook.Label(panel, text, Theme.BodySize, Theme.TextMuted, new Vector2(-290f + 150f, y), new Vector2(300f, 36f), text + " Heading")
            .Alignment = TextAnchor.MiddleLeft;
}
