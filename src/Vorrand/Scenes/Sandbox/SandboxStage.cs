using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Scenes.Sandbox;

/// <summary>What both hole sandboxes stand on: light, camera, a walled platform and the moving opening.</summary>
internal static class SandboxStage
{
    public static readonly Vector2 PlatformSize = new(22f, 30f);

    public static Camera AddCamera(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return camera;
    }

    public static Ground AddPlatform()
    {
        var go = new GameObject("Platform") { Layer = SandboxLayers.Ground };
        var ground = go.AddComponent(new Ground { Size = PlatformSize });
        go.AddComponent(new BoxCollider { Size = new Vector3(PlatformSize.X, 1f, PlatformSize.Y), Center = new Vector3(0f, -0.5f, 0f) });
        AddWall(new Vector3(0, 0.4f, PlatformSize.Y / 2f + 0.3f), new Vector3(PlatformSize.X + 1.2f, 0.8f, 0.6f));
        AddWall(new Vector3(0, 0.4f, -PlatformSize.Y / 2f - 0.3f), new Vector3(PlatformSize.X + 1.2f, 0.8f, 0.6f));
        AddWall(new Vector3(PlatformSize.X / 2f + 0.3f, 0.4f, 0), new Vector3(0.6f, 0.8f, PlatformSize.Y));
        AddWall(new Vector3(-PlatformSize.X / 2f - 0.3f, 0.4f, 0), new Vector3(0.6f, 0.8f, PlatformSize.Y));
        return ground;
    }

    public static SandboxHole AddHole(float radius, float orbitRadius, float orbitSpeed)
    {
        var go = new GameObject("Hole");
        var hole = go.AddComponent(new SandboxHole { Radius = radius, OrbitRadius = orbitRadius, OrbitSpeed = orbitSpeed });
        go.AddComponent(new GroundOpening { Radius = radius, ShaftDepth = hole.ShaftDepth });
        return hole;
    }

    private static void AddWall(Vector3 position, Vector3 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        go.AddComponent(new MeshRenderer { Mesh = Mesh.RoundedBox, Color = Color.FromBytes(112, 138, 230), CastShadow = false });
        go.AddComponent(new BoxCollider { Size = Vector3.One });
    }
}
