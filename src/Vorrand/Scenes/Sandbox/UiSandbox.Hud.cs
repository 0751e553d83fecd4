using Vorrand.Art;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

public static partial class UiSandbox
{
    private static void Hud(RectTransform root, SandboxDemo demo)
    {
        var coins = CoinCounter.Create(root, 236f);
        coins.GameObject.RectTransform!.Place(Margin + 4f, 20f, 236f, Theme.CounterHeight);
        coins.SetValue(12_450, 0f);
        demo.coins = coins;

        var lives = LivesCounter.Create(root, 196f);
        lives.GameObject.RectTransform!.Place(Margin + 4f + 236f + 22f, 20f, 196f, Theme.CounterHeight);
        lives.SetLives(3, 5);
        demo.lives = lives;

        var board = UiKit.IconButton(root, Icons.Trophy, ButtonColor.Pink, name: "Leaderboard Button");
        board.GameObject.RectTransform!.Place(720f - Margin - 2f * Theme.RoundButtonSize - 12f, 12f, Theme.RoundButtonSize, Theme.RoundButtonSize);
        board.Button.OnClick.AddListener(demo.ToggleLeaderboard);

        var gear = UiKit.IconButton(root, Icons.Gear, ButtonColor.Blue, name: "Settings Button");
        gear.GameObject.RectTransform!.Place(720f - Margin - Theme.RoundButtonSize, 12f, Theme.RoundButtonSize, Theme.RoundButtonSize);
        gear.Button.OnClick.AddListener(() => Toast.Show("Settings are coming soon", 2f));
    }
}
