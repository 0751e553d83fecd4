using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Scenes.Sandbox;

/// <summary>Mixed props for the sandboxes: plain primitives and little composites, each with matching colliders.</summary>
public static class SandboxProps
{
    private static readonly Color[] Palette =
    [
        Color.FromBytes(255, 94, 126), Color.FromBytes(255, 170, 64), Color.FromBytes(255, 214, 74),
        Color.FromBytes(72, 214, 140), Color.FromBytes(64, 190, 255), Color.FromBytes(120, 110, 255),
        Color.FromBytes(196, 96, 240), Color.FromBytes(255, 128, 200),
    ];

    private static readonly Color Bark = Color.FromBytes(150, 96, 60);
    private static readonly Color Leaf = Color.FromBytes(76, 200, 110);
    private static readonly Color Snow = Color.FromBytes(250, 252, 255);
    private static readonly Color Tyre = Color.FromBytes(40, 40, 52);
    private static readonly Color Glass = Color.FromBytes(200, 236, 255);

    private static readonly Mesh Tree = Mesh.Composite("Tree",
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(0, -0.35f, 0), new Vector3(0.22f, 0.5f, 0.22f), Bark),
        MeshPart.Create(PrimitiveType.Cone, new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.9f, 0.8f), Leaf));

    private static readonly Mesh Snowman = Mesh.Composite("Snowman",
        MeshPart.Create(PrimitiveType.Sphere, new Vector3(0, -0.2f, 0), new Vector3(0.7f), Snow),
        MeshPart.Create(PrimitiveType.Sphere, new Vector3(0, 0.32f, 0), new Vector3(0.46f), Snow),
        MeshPart.Create(PrimitiveType.Cone, new Vector3(0, 0.32f, 0.26f), new Vector3(0.08f, 0.2f, 0.08f), Color.FromBytes(255, 140, 40), new Vector3(90, 0, 0)));

    /// <summary>Scatters <paramref name="count"/> props over a platform of the given size, keeping clear of <paramref name="keepClear"/>.</summary>
    public static void Scatter(int count, Vector2 platform, Vector3 keepClear, float clearRadius, Action<Rigidbody> track)
    {
        for (int i = 0; i < count; i++)
        {
            Vector3 at;
            int tries = 0;
            do
            {
                at = new Vector3(Rng.Range(-platform.X / 2f + 1f, platform.X / 2f - 1f), 0f, Rng.Range(-platform.Y / 2f + 1f, platform.Y / 2f - 1f));
            }
            while (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(keepClear.X, keepClear.Z)) < clearRadius && ++tries < 20);
            track(Spawn(Rng.Range(0, 6), at, Palette[Rng.Range(0, Palette.Length)]));
        }
    }

    /// <summary>One prop of the given kind standing on the surface at <paramref name="at"/>.</summary>
    public static Rigidbody Spawn(int kind, Vector3 at, Color color)
    {
        float s = Rng.Range(0.55f, 0.95f);
        var go = new GameObject($"Prop{kind}");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Color = color;
        float height;
        switch (kind)
        {
            case 0:
                renderer.Mesh = Mesh.RoundedBox;
                go.Transform.LocalScale = new Vector3(s);
                go.AddComponent(new BoxCollider { Size = Vector3.One });
                height = s;
                break;
            case 1:
                renderer.Mesh = Mesh.Sphere;
                go.Transform.LocalScale = new Vector3(s);
                go.AddComponent(new SphereCollider { Radius = 0.5f });
                height = s;
                break;
            case 2:
                renderer.Mesh = Mesh.Cylinder;
                go.Transform.LocalScale = new Vector3(s * 0.8f, s * 1.3f, s * 0.8f);
                go.AddComponent(new CylinderCollider { Radius = 0.5f, Height = 1f });
                height = s * 1.3f;
                break;
            case 3:
                renderer.Mesh = Tree;
                renderer.Color = Color.White;
                go.Transform.LocalScale = new Vector3(s * 1.2f);
                go.AddComponent(new CylinderCollider { Radius = 0.4f, Height = 1f });
                height = s * 1.2f;
                break;
            case 4:
                renderer.Mesh = Snowman;
                renderer.Color = Color.White;
                go.Transform.LocalScale = new Vector3(s * 1.1f);
                go.AddComponent(new SphereCollider { Radius = 0.35f, Center = new Vector3(0, -0.2f, 0) });
                go.AddComponent(new SphereCollider { Radius = 0.23f, Center = new Vector3(0, 0.32f, 0) });
                height = s * 1.1f;
                break;
            default:
                renderer.Mesh = Mesh.Capsule;
                go.Transform.LocalScale = new Vector3(s * 0.6f);
                go.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f });
                height = s * 1.2f;
                break;
        }
        go.Transform.Position = at + new Vector3(0, height / 2f + 0.02f, 0);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(0f, MathF.Tau));
        var body = go.AddComponent(new Rigidbody { Mass = MathF.Max(0.2f, s * s * s), MaxLinearSpeed = 14f });
        return body;
    }

    /// <summary>Car-like composite used by the render sandbox.</summary>
    public static Mesh Car(Color body) => Mesh.Composite("Car",
        MeshPart.Create(PrimitiveType.RoundedBox, new Vector3(0, -0.1f, 0), new Vector3(0.9f, 0.35f, 1.4f), body),
        MeshPart.Create(PrimitiveType.RoundedBox, new Vector3(0, 0.18f, -0.1f), new Vector3(0.75f, 0.3f, 0.7f), Glass),
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(0.45f, -0.3f, 0.45f), new Vector3(0.32f, 0.16f, 0.32f), Tyre, new Vector3(0, 0, 90)),
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(-0.45f, -0.3f, 0.45f), new Vector3(0.32f, 0.16f, 0.32f), Tyre, new Vector3(0, 0, 90)),
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(0.45f, -0.3f, -0.45f), new Vector3(0.32f, 0.16f, 0.32f), Tyre, new Vector3(0, 0, 90)),
        MeshPart.Create(PrimitiveType.Cylinder, new Vector3(-0.45f, -0.3f, -0.45f), new Vector3(0.32f, 0.16f, 0.32f), Tyre, new Vector3(0, 0, 90)));
}
