using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Bench.Render;

/// <summary>A platform, a hole going round in circles and a crowd of mixed objects, composites included.</summary>
internal static class RenderBenchScene
{
    internal static readonly Color[] Palette =
    [
        Color.FromBytes(238, 70, 118), Color.FromBytes(22, 204, 150), Color.FromBytes(250, 128, 58),
        Color.FromBytes(255, 206, 76), Color.FromBytes(146, 92, 232), Color.FromBytes(36, 190, 246),
        Color.FromBytes(52, 140, 232), Color.FromBytes(226, 84, 206),
    ];

    internal static readonly Mesh Tree = Mesh.Composite("Tree",
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(0f, -0.25f, 0f), new Vector3(0.22f, 0.5f, 0.22f), Color.FromBytes(150, 96, 60)),
        MeshPart.Create(PrimitiveType.Cone, new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.8f, 0.9f), Color.FromBytes(60, 190, 110)),
        MeshPart.Create(PrimitiveType.Cone, new Vector3(0f, 0.8f, 0f), new Vector3(0.65f, 0.6f, 0.65f), Color.FromBytes(80, 214, 126)));

    internal static readonly Mesh Car = Mesh.Composite("Car",
        MeshPart.Create(PrimitiveType.RoundedBox, new Vector3(0f, -0.02f, 0f), new Vector3(0.8f, 0.36f, 1.5f), Color.White),
        MeshPart.Create(PrimitiveType.RoundedBox, new Vector3(0f, 0.3f, -0.1f), new Vector3(0.68f, 0.34f, 0.8f), Color.FromBytes(235, 242, 255)),
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(-0.38f, -0.2f, 0.45f), new Vector3(0.34f, 0.14f, 0.34f), Color.FromBytes(50, 52, 70), new Vector3(0f, 0f, 90f)),
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(0.38f, -0.2f, 0.45f), new Vector3(0.34f, 0.14f, 0.34f), Color.FromBytes(50, 52, 70), new Vector3(0f, 0f, 90f)),
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(-0.38f, -0.2f, -0.45f), new Vector3(0.34f, 0.14f, 0.34f), Color.FromBytes(50, 52, 70), new Vector3(0f, 0f, 90f)),
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(0.38f, -0.2f, -0.45f), new Vector3(0.34f, 0.14f, 0.34f), Color.FromBytes(50, 52, 70), new Vector3(0f, 0f, 90f)));

    internal static readonly Mesh Snowman = Mesh.Composite("Snowman",
        MeshPart.Create(PrimitiveType.Sphere, new Vector3(0f, -0.2f, 0f), new Vector3(0.8f), Color.FromBytes(245, 248, 255)),
        MeshPart.Create(PrimitiveType.Sphere, new Vector3(0f, 0.4f, 0f), new Vector3(0.55f), Color.FromBytes(245, 248, 255)),
        MeshPart.Create(PrimitiveType.Cone, new Vector3(0f, 0.42f, 0.3f), new Vector3(0.1f, 0.25f, 0.1f), Color.FromBytes(250, 128, 58), new Vector3(90f, 0f, 0f)));

    public static Vector2 PlatformSize => new(24f, 40f);

    /// <summary>Builds the scene in the active scene; returns the camera rig.</summary>
    public static CameraRig Build(int objectCount)
    {
        RenderSettings.Reset();

        var groundObject = new GameObject("Ground");
        var ground = groundObject.AddComponent<Ground>();
        ground.Size = PlatformSize;

        var hole = new GameObject("Hole");
        var opening = hole.AddComponent<GroundOpening>();
        opening.Radius = 1f;
        opening.ShaftDepth = 6f;
        hole.AddComponent<OpeningMover>().Centre = new Vector3(0f, 0f, -4f);

        var magnet = ParticleArt.CreateMagnet(hole.Transform);
        magnet.Play();
        var eat = ParticleArt.CreateEat();

        var cameraObject = new GameObject("Camera");
        cameraObject.AddComponent<Camera>();
        var rig = cameraObject.AddComponent<CameraRig>();
        rig.Follow = hole.Transform;
        rig.FollowOffset = new Vector3(0f, 15f, -10.5f);
        rig.LensFieldOfView = 62f;
        rig.Damping = 0.15f;

        // A jittered grid spreads the crowd evenly over the platform.
        var area = PlatformSize * 0.5f - new Vector2(1f);
        int columns = Math.Max(1, (int)MathF.Round(MathF.Sqrt(objectCount * area.X / area.Y)));
        int rows = (objectCount + columns - 1) / columns;
        var cell = new Vector2(area.X * 2f / columns, area.Y * 2f / rows);
        for (int i = 0; i < objectCount; i++)
        {
            int cx = i % columns, cz = i / columns;
            var spot = new Vector2(-area.X + (cx + Rng.Range(0.2f, 0.8f)) * cell.X, -area.Y + (cz + Rng.Range(0.2f, 0.8f)) * cell.Y);
            var go = new GameObject($"Object {i}");
            var renderer = go.AddComponent<MeshRenderer>();
            int kind = Rng.Range(0, 9);
            float size = Rng.Range(0.7f, 1.15f);
            var scale = new Vector3(size);
            switch (kind)
            {
                case 0: renderer.Mesh = Mesh.Box; break;
                case 1: renderer.Mesh = Mesh.RoundedBox; break;
                case 2: renderer.Mesh = Mesh.Sphere; break;
                case 3: renderer.Mesh = Mesh.Cylinder; scale = new Vector3(size * 0.8f, size * 1.3f, size * 0.8f); break;
                case 4: renderer.Mesh = Mesh.Capsule; scale = new Vector3(size * 0.6f); break;
                case 5: renderer.Mesh = Mesh.Cone; break;
                case 6: renderer.Mesh = Tree; scale = new Vector3(size * 1.2f); break;
                case 7: renderer.Mesh = Car; break;
                default: renderer.Mesh = Snowman; break;
            }
            renderer.Color = kind is 6 or 8 ? Color.White : Palette[Rng.Range(0, Palette.Length)];
            go.Transform.LocalScale = scale;
            float rest = -(renderer.Mesh.BoundsCenter.Y - renderer.Mesh.BoundsExtents.Y) * scale.Y;
            go.Transform.Position = new Vector3(spot.X, rest, spot.Y);
            go.Transform.LocalEulerAngles = new Vector3(0f, Rng.Range(0f, 360f), 0f);
            var faller = go.AddComponent<Faller>();
            faller.Opening = opening;
            faller.Area = area;
            faller.RestHeight = rest;
            faller.EatEffect = eat;
        }
        return rig;
    }
}
