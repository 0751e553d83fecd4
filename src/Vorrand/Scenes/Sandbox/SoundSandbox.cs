using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;

namespace Vorrand.Scenes.Sandbox;

/// <summary>
/// Every sound in turn: the run-long sound controller with the synthesised clips plays the effects one after
/// another with the matching camera shakes, over the home music and then the game music.
/// </summary>
public static class SoundSandbox
{
    public const string Name = "sandbox/sound";

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(SceneCatalog.FirstSandbox + 4, Name, Build);

    private static void Build(Scene scene)
    {
        SandboxLayers.Setup();
        var camera = SandboxStage.AddCamera(new Vector3(0f, 22f, -18f), Vector3.Zero, 55f);
        camera.GameObject.AddComponent<CameraShake>();
        SandboxStage.AddPlatform();
        SandboxStage.AddHole(radius: 1.6f, orbitRadius: 3f, orbitSpeed: 18f);
        SoundControllerBuilder.Build();
        new GameObject("Sound tour").AddComponent<SoundTour>();
    }
}
