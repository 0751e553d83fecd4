using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Screens.Outcome;

/// <summary>
/// Where the outcome and pre-level screens leave to, behind the cover transition when there is one (it
/// opens again once the scene is loaded); a second request while a load runs is dropped, so one tap cannot
/// load twice.
/// </summary>
public static class LevelExit
{
    /// <summary>Build index of the menu scene.</summary>
    public const int MenuScene = 1;

    /// <summary>Build index of the normal-level scene.</summary>
    public const int GameScene = 2;

    /// <summary>Back to the menu scene.</summary>
    public static void ToMenu() => Load(MenuScene);

    /// <summary>Into the game scene (start or reload of a level).</summary>
    public static void ToLevel() => Load(GameScene);

    private static void Load(int buildIndex)
    {
        if (SceneManager.IsLoading)
        {
            Log.Warning($"[Screens] Scene {buildIndex} asked for while a scene loads; ignored.");
            return;
        }
        if (Flow.LoadingTransition.Instance is { } transition)
        {
            // Still closed over a scene that was never shown: reopening it only to close again would flash that scene.
            if (transition.IsShown && transition.Scale <= Flow.LoadingTransition.ClosedScale)
                transition.LevelOutAnimation(buildIndex, CoverSeconds, 0.1f);
            else
                transition.LevelAnimation(buildIndex, CoverSeconds, 0f, CoverSeconds, 0.1f, null);
            return;
        }
        SceneManager.LoadSceneAsync(buildIndex);
    }

    private const float CoverSeconds = 0.5f;
}
