using System.Collections;

namespace Vorrand.Engine.Scenes;

/// <summary>
/// How to build a scene: a routine that creates its objects and yields (null) between chunks so that an
/// asynchronous load spreads the work over frames.
/// </summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Func<Scene, IEnumerator?> Build)
{
    /// <summary>A scene built in one go.</summary>
    public static SceneDefinition Of(int buildIndex, string name, Action<Scene> build) =>
        new(buildIndex, name, scene =>
        {
            build(scene);
            return null;
        });
}
