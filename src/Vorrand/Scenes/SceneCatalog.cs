using Vorrand.Engine.Scenes;

namespace Vorrand.Scenes;

/// <summary>Every scene the game can open, by build index and name.</summary>
public static class SceneCatalog
{
    /// <summary>The start-up scene, opened when no other is asked for.</summary>
    public const int Loading = 0;

    /// <summary>Sandboxes sit far from the game's own build indices.</summary>
    public const int FirstSandbox = 100;

    private static readonly List<SceneDefinition> Definitions =
    [
        Scenes.Loading.LoadingScene.Definition, Scenes.Menu.MenuScene.Definition, Game.GameScene.Definition,
        Bonus.BonusScene.Definition, Event.EventScene.Definition,
        Sandbox.PhysicsSandbox.Definition, Sandbox.RenderSandbox.Definition, Sandbox.UiSandbox.Definition,
        Sandbox.ObjectsSandbox.Definition, Sandbox.SoundSandbox.Definition,
    ];

    /// <summary>Registers every scene with the scene manager.</summary>
    public static void RegisterAll()
    {
        foreach (var definition in Definitions)
            SceneManager.Register(definition);
    }

    /// <summary>Names of the scenes a player or tester can open with --scene.</summary>
    public static IEnumerable<string> Names => Definitions.Select(d => d.Name);

    /// <summary>The scene opened when none is named: the loading scene once it exists, else the first sandbox.</summary>
    public static SceneDefinition? Default =>
        Definitions.FirstOrDefault(d => d.BuildIndex == Loading) ?? Definitions.FirstOrDefault();

    public static SceneDefinition? Find(string name) => Definitions.FirstOrDefault(d => d.Name == name);
}
