using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Scenes.Game;
using Vorrand.Scenes.Loading;
using Vorrand.Screens.SpecialEvent;

namespace Vorrand.Scenes.Event;

/// <summary>
/// The special-event level scene: the level scene of normal levels playing "Fifa Event/Level {0}", with the event's
/// own win and quit screens.
/// </summary>
public static class EventScene
{
    public const string Name = "event";
    public const int BuildIndex = 4;

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        // Whoever loads this scene plays an event level, however it was reached (--scene event makes the run-long
        // objects first, as the level scene does for --level).
        var gm = GameManager.Instance ?? LoadingScene.RunLongObjects().Game;
        if (gm != null)
        {
            gm.isEventLevel = true;
            gm.isBonusLevel = false;
        }
        GameScene.BuildLevel(scene, SpecialEventScreens.AdaptLevelScreens);
    }
}
