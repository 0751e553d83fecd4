using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Menu;

/// <summary>The menu scene: the scene's screen controller with the home screen (level, coins, lives and Play).</summary>
public static class MenuScene
{
    public const string Name = "menu";
    public const int BuildIndex = 1;
    public const int GameSceneIndex = 2;

    /// <summary>Lives shown as full; the lives counter's usual maximum.</summary>
    public const int MaxLives = 5;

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
        var home = HomeScreen.Create(canvas.RectTransform);
        canvas.GameObject.AddComponent(new MenuController { menus = [home], defaultMenu = MenuType.Main });
    }
}
