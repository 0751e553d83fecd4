using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Menu;

/// <summary>The menu scene: the scene's screen controller with the home screen, its tab bar and its overlay.</summary>
public static class MenuScene
{
    public const string Name = "menu";
    public const int BuildIndex = 1;
    public const int GameSceneIndex = 2;

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Reset();
        RenderSettings.BackgroundGradient = true;
        RenderSettings.BackgroundTop = Theme.BackgroundTop;
        RenderSettings.BackgroundBottom = Theme.BackgroundBottom;
        new GameObject("Main Camera").AddComponent(new Camera { BackgroundColor = Theme.BackgroundTop });

        var canvas = UiKit.CreateCanvas("Menu UI");
        canvas.GameObject.AddComponent<SetCanvas>();
        // The home screen comes first with its tab bar and overlay; screens built after it draw over all three.
        var home = MainMenuBuilder.Build(canvas.RectTransform);
        canvas.GameObject.AddComponent(new MenuController { menus = [home], defaultMenu = MenuType.Main });
    }
}
