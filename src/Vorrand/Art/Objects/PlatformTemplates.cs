using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Art.Objects;

/// <summary>
/// The platform templates: a two-tone floor of the kind's size with a box collider under it, rim walls
/// just outside the floor and the inner wall blocks. The pivot is the surface centre, at y = 0.
/// </summary>
public static class PlatformTemplates
{
    /// <summary>The floor's physics layer; objects over the opening move to a layer that ignores it.</summary>
    public const int GroundLayer = 8;

    public const string GroundLayerName = "Ground";

    /// <summary>Depth of the floor's collider, thick enough that a fast object never tunnels through.</summary>
    public const float FloorDepth = 1f;

    private static readonly Color[][] Looks =
    [
        [Color.FromBytes(148, 202, 255), Color.FromBytes(116, 176, 246), Color.FromBytes(88, 122, 210), Color.FromBytes(112, 138, 230)],
        [Color.FromBytes(170, 226, 140), Color.FromBytes(140, 206, 112), Color.FromBytes(82, 150, 76), Color.FromBytes(255, 178, 92)],
        [Color.FromBytes(255, 214, 150), Color.FromBytes(250, 190, 120), Color.FromBytes(196, 124, 70), Color.FromBytes(240, 110, 100)],
        [Color.FromBytes(214, 186, 255), Color.FromBytes(190, 158, 246), Color.FromBytes(120, 92, 200), Color.FromBytes(255, 140, 190)],
        [Color.FromBytes(150, 232, 220), Color.FromBytes(116, 212, 200), Color.FromBytes(60, 150, 150), Color.FromBytes(90, 130, 230)],
        [Color.FromBytes(255, 196, 214), Color.FromBytes(250, 168, 194), Color.FromBytes(200, 96, 140), Color.FromBytes(150, 120, 230)],
        [Color.FromBytes(246, 230, 196), Color.FromBytes(236, 212, 172), Color.FromBytes(178, 132, 92), Color.FromBytes(96, 176, 206)],
    ];

    /// <summary>The floor, floor, edge and wall colours of look <paramref name="look"/> (the map paints its regions in them).</summary>
    internal static IReadOnlyList<Color> LookColors(int look) => Looks[((look % Looks.Length) + Looks.Length) % Looks.Length];

    private static readonly Dictionary<string, GameObject> Built = new(StringComparer.Ordinal);

    /// <summary>Names the ground layer and registers every platform of the catalogue under its name.</summary>
    public static void RegisterAll()
    {
        PhysicsLayers.SetLayerName(GroundLayer, GroundLayerName);
        var kinds = PlatformCatalog.All;
        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            if (!Built.TryGetValue(kind.Name, out var template) || template.IsDestroyed)
                Built[kind.Name] = template = Build(kind, i);
            Templates.Register(kind.Name, template);
        }
    }

    /// <summary>A platform template of that kind; <paramref name="look"/> picks one of the colour sets.</summary>
    public static GameObject Build(PlatformKind kind, int look = 0)
    {
        var colors = Looks[((look % Looks.Length) + Looks.Length) % Looks.Length];
        var root = GameObject.CreateTemplate(kind.Name);
        root.Layer = GroundLayer;
        root.AddComponent(new Ground
        {
            Size = kind.Size,
            Pattern = look % 3 == 2 ? GroundPattern.Stripes : GroundPattern.Checker,
            TileSize = 2f,
            ColorA = colors[0],
            ColorB = colors[1],
            EdgeColor = colors[2],
        });
        root.AddComponent(new BoxCollider { Size = new Vector3(kind.Size.X, FloorDepth, kind.Size.Y), Center = new Vector3(0f, -FloorDepth / 2f, 0f) });

        float h = PlatformKind.WallHeight, t = PlatformKind.RimThickness;
        float x = kind.Size.X / 2f + t / 2f, z = kind.Size.Y / 2f + t / 2f;
        // The near and far rims run past the corners so the four meet without a gap.
        AddWall(root, "Rim", new Vector3(0f, h / 2f, z), new Vector3(kind.Size.X + 2f * t, h, t), colors[3]);
        AddWall(root, "Rim", new Vector3(0f, h / 2f, -z), new Vector3(kind.Size.X + 2f * t, h, t), colors[3]);
        AddWall(root, "Rim", new Vector3(x, h / 2f, 0f), new Vector3(t, h, kind.Size.Y), colors[3]);
        AddWall(root, "Rim", new Vector3(-x, h / 2f, 0f), new Vector3(t, h, kind.Size.Y), colors[3]);
        foreach (var wall in kind.Walls)
            AddWall(root, "Wall", new Vector3(wall.Center.X, h / 2f, wall.Center.Y), new Vector3(wall.Size.X, h, wall.Size.Y), colors[3]);
        return root;
    }

    private static void AddWall(GameObject root, string name, Vector3 position, Vector3 size, Color color)
    {
        // Walls have their own layer: they stop everything, and the joystick's probe looks for them alone.
        var go = new GameObject(name, root.Transform) { Layer = Gameplay.GameLayers.Wall };
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        go.AddComponent(new MeshRenderer { Mesh = Mesh.RoundedBox, Color = color, CastShadow = false });
        // The collider reaches well above the wall, so nothing tumbling in a pile ends up on top of it, and a
        // little into the floor, so nothing slips under it.
        go.AddComponent(new BoxCollider { Size = new Vector3(1f, 5f, 1f), Center = new Vector3(0f, 1.5f, 0f) });
    }
}
