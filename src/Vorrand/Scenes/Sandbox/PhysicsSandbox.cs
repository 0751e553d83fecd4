using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Scenes.Sandbox;

/// <summary>A few hundred props resting on a platform while an opening circles through them and swallows what drops in.</summary>
public static class PhysicsSandbox
{
    public const string Name = "sandbox/physics";
    public const int PropCount = 320;

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(SceneCatalog.FirstSandbox, Name, Build);

    private static void Build(Scene scene)
    {
        SandboxLayers.Setup();
        RenderSettings.Reset();
        SandboxStage.AddCamera(new Vector3(0f, 33f, -13f), new Vector3(0f, 0f, 0.6f), 50f);
        SandboxStage.AddPlatform();
        var hole = SandboxStage.AddHole(radius: 2f, orbitRadius: 6.5f, orbitSpeed: 26f);
        new GameObject("Swallow Counter Log").AddComponent(new SwallowLog { Hole = hole });
        SandboxProps.Scatter(PropCount, SandboxStage.PlatformSize, new Vector3(6.5f, 0f, 0f), 3f, hole.Track);
    }
}
