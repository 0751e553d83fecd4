using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Bench.Render;

/// <summary>A posed, game-like moment for judging the look: a sparser crowd, things tipping into a big hole.</summary>
internal static class RenderShowcase
{
    public static void Build()
    {
        RenderSettings.Reset();
        new GameObject("Ground").AddComponent<Ground>().Size = new Vector2(22f, 40f);

        var hole = new GameObject("Hole");
        hole.Transform.Position = new Vector3(0f, 0f, 2f);
        hole.Transform.LocalScale = new Vector3(2.1f, 1f, 2.1f);
        var opening = hole.AddComponent<GroundOpening>();
        opening.ShaftDepth = 6f;

        var cameraObject = new GameObject("Camera");
        cameraObject.AddComponent<Camera>();
        var rig = cameraObject.AddComponent<CameraRig>();
        rig.Follow = hole.Transform;
        rig.FollowOffset = new Vector3(0f, 13.5f, -9.5f);
        rig.LensFieldOfView = 62f;

        var meshes = new[] { Mesh.Box, Mesh.RoundedBox, Mesh.Sphere, Mesh.Cylinder, Mesh.Capsule, Mesh.Cone, RenderBenchScene.Tree, RenderBenchScene.Car, RenderBenchScene.Snowman };
        for (float z = -14f; z < 20f; z += 2.3f)
        {
            for (float x = -10f; x < 10.5f; x += 2.3f)
            {
                var spot = new Vector2(x + Rng.Range(-0.6f, 0.6f), z + Rng.Range(-0.6f, 0.6f));
                if (Vector2.Distance(spot, new Vector2(0f, 2f)) < 3.4f || Rng.Value < 0.18f)
                    continue;
                var mesh = meshes[Rng.Range(0, meshes.Length)];
                float size = Rng.Range(0.8f, 1.2f);
                Place(mesh, new Vector3(spot.X, 0f, spot.Y), size, new Vector3(0f, Rng.Range(0f, 360f), 0f), groundRest: true);
            }
        }

        // Caught mid-fall: tipping over the rim and sinking down the shaft.
        Place(Mesh.RoundedBox, new Vector3(-1.1f, -0.25f, 2.4f), 1.1f, new Vector3(28f, 20f, -32f), groundRest: false);
        Place(RenderBenchScene.Car, new Vector3(0.9f, -0.35f, 1.3f), 1f, new Vector3(-35f, 60f, 18f), groundRest: false);
        Place(Mesh.Sphere, new Vector3(0.3f, -1.4f, 2.9f), 0.9f, Vector3.Zero, groundRest: false);
        Place(RenderBenchScene.Tree, new Vector3(-0.2f, -2.6f, 2.1f), 1.1f, new Vector3(60f, 0f, 20f), groundRest: false);
        Place(Mesh.Cylinder, new Vector3(1.4f, 0.2f, 3.1f), 0.9f, new Vector3(0f, 0f, 40f), groundRest: false);

        var grow = ParticleArt.CreateGrow(hole.Transform);
        grow.EmitRadius = 2.1f;
        grow.Play();
        var eat = ParticleArt.CreateEat();
        eat.Transform.Position = new Vector3(0f, 0.1f, 2f);
        eat.StartColor = eat.EndColor = RenderBenchScene.Palette[3];
        eat.Play();
    }

    private static void Place(Mesh mesh, Vector3 position, float size, Vector3 euler, bool groundRest)
    {
        var go = new GameObject(mesh.Name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        bool tinted = mesh != RenderBenchScene.Tree && mesh != RenderBenchScene.Snowman;
        renderer.Color = tinted ? RenderBenchScene.Palette[Rng.Range(0, RenderBenchScene.Palette.Length)] : Color.White;
        var scale = mesh == Mesh.Capsule ? new Vector3(size * 0.6f) : mesh == Mesh.Cylinder ? new Vector3(size * 0.8f, size * 1.3f, size * 0.8f) : new Vector3(size);
        go.Transform.LocalScale = scale;
        if (groundRest)
            position.Y = -(mesh.BoundsCenter.Y - mesh.BoundsExtents.Y) * scale.Y;
        go.Transform.Position = position;
        go.Transform.LocalEulerAngles = euler;
    }
}
