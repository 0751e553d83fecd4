using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;

namespace Vorrand.Scenes.Sandbox;

/// <summary>
/// Everything the renderer draws: each primitive and composite in a gallery row, the four particle
/// effects, and an opening that grows and shrinks under a follow camera that breathes its lens.
/// </summary>
public static class RenderSandbox
{
    public const string Name = "sandbox/render";

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(SceneCatalog.FirstSandbox + 1, Name, Build);

    private static void Build(Scene scene)
    {
        SandboxLayers.Setup();
        RenderSettings.Reset();
        var camera = SandboxStage.AddCamera(new Vector3(0f, 25f, -21f), Vector3.Zero, 52f);
        var focus = new GameObject("Focus");
        focus.Transform.Position = new Vector3(0f, 0f, 2.5f);
        var rig = camera.GameObject.AddComponent(new CameraRig { Follow = focus.Transform, FollowOffset = new Vector3(0f, 25f, -21f), LensFieldOfView = 52f, Damping = 0.3f });
        Tweens.To(() => rig.LensFieldOfView, v => rig.LensFieldOfView = v, 46f, 3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(rig);

        SandboxStage.AddPlatform();
        var hole = SandboxStage.AddHole(radius: 1.6f, orbitRadius: 3f, orbitSpeed: 18f);
        var opening = hole.GetComponent<GroundOpening>()!;
        Tweens.To(() => opening.Radius, r => opening.Radius = r, 2.6f, 2.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(opening);

        Gallery();
        Effects();
    }

    private static void Gallery()
    {
        var meshes = new[]
        {
            Mesh.Box, Mesh.RoundedBox, Mesh.Sphere, Mesh.Cylinder, Mesh.Cone, Mesh.Capsule,
            SandboxProps.Car(Color.FromBytes(255, 94, 126)), SandboxProps.Car(Color.FromBytes(64, 190, 255)),
        };
        var colors = new[]
        {
            Color.FromBytes(255, 170, 64), Color.FromBytes(255, 214, 74), Color.FromBytes(72, 214, 140),
            Color.FromBytes(64, 190, 255), Color.FromBytes(196, 96, 240), Color.FromBytes(255, 128, 200),
            Color.White, Color.White,
        };
        for (int i = 0; i < meshes.Length; i++)
        {
            for (int row = 0; row < 2; row++)
            {
                var go = new GameObject($"Gallery {meshes[i].Name}");
                float x = -8.4f + i * 2.4f;
                float z = 9f + row * 2.6f;
                float lift = meshes[i] == Mesh.Capsule ? 1f : 0.5f;
                go.Transform.Position = new Vector3(x, lift * (row == 0 ? 1.2f : 1f), z);
                go.Transform.LocalScale = new Vector3(row == 0 ? 1.2f : 1f);
                go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f + i * 0.3f);
                go.AddComponent(new MeshRenderer { Mesh = meshes[i], Color = colors[i] });
            }
        }
        for (int i = 0; i < 120; i++)
            SandboxProps.Spawn(i % 6, new Vector3(-9f + (i % 15) * 1.3f, 0f, -1.5f + (i / 15) * 1.2f), colors[(i * 7) % 6]);
    }

    private static void Effects()
    {
        var anchors = new[] { new Vector3(-6f, 0.4f, -4.5f), new Vector3(-2f, 0.4f, -4.5f), new Vector3(2f, 0.4f, -4.5f), new Vector3(6f, 0.4f, -4.5f) };
        var makers = new Func<Transform?, ParticleEmitter>[] { ParticleArt.CreateEat, ParticleArt.CreateGrow, ParticleArt.CreateBomb, ParticleArt.CreateMagnet };
        for (int i = 0; i < anchors.Length; i++)
        {
            var holder = new GameObject($"Effect {i}");
            holder.Transform.Position = anchors[i];
            var emitter = makers[i](holder.Transform);
            holder.AddComponent(new EffectLooper { Emitter = emitter, Period = 1.2f + i * 0.2f });
        }
    }
}
