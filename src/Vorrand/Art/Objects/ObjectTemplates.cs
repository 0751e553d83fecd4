using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Art.Objects;

/// <summary>
/// The object templates the levels name: one per catalogue kind, the live-event collectibles in their two
/// roles, and the platforms. Each is an object outside every scene, copied by the spawners; the meshes are
/// built once and shared by every copy.
/// </summary>
public static class ObjectTemplates
{
    public const string CollectiblePrefix = "Collectible/";
    public const string EventCollectiblePrefix = "EventCollectible/";

    /// <summary>Fastest an object may fly, so a bomb blast or a shove from the hole never launches it off the screen.</summary>
    public const float MaxSpeed = 14f;

    private static readonly Dictionary<string, GameObject> Built = new(StringComparer.Ordinal);

    /// <summary>Template name of a live-event collectible in normal levels (tagged Bag).</summary>
    public static string CollectibleName(CollectibleItemType type) => CollectiblePrefix + type;

    /// <summary>Template name of a live-event collectible as a special event's target (tagged SpecialEvent).</summary>
    public static string EventCollectibleName(CollectibleItemType type) => EventCollectiblePrefix + type;

    /// <summary>Sprite name of a live-event collectible's icon.</summary>
    public static string CollectibleIcon(CollectibleItemType type) => "item/" + CollectibleName(type);

    /// <summary>The live-event collectible types, in their stored order.</summary>
    public static IReadOnlyList<CollectibleItemType> CollectibleTypes { get; } = Enum.GetValues<CollectibleItemType>();

    /// <summary>
    /// Registers every object, collectible and platform template in <see cref="Templates"/>. Templates are
    /// built on the first call; later calls register the same objects again.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var kind in ObjectCatalog.All)
            Register(kind.Name, () => Build(kind.Name, kind.Tag, ObjectModels.Of(kind), kind.Footprint));
        foreach (var type in CollectibleTypes)
        {
            Register(CollectibleName(type), () => Build(CollectibleName(type), ObjectTags.Bag, ObjectModels.Of(type)));
            Register(EventCollectibleName(type), () => Build(EventCollectibleName(type), ObjectTags.SpecialEvent, ObjectModels.Of(type)));
        }
        PlatformTemplates.RegisterAll();
    }

    /// <summary>The shared mesh of a catalogue kind.</summary>
    public static Mesh MeshOf(ObjectKind kind) => ObjectModels.Of(kind).Mesh;

    /// <summary>The shared mesh of a live-event collectible.</summary>
    public static Mesh MeshOf(CollectibleItemType type) => ObjectModels.Of(type).Mesh;

    private static void Register(string name, Func<GameObject> build)
    {
        if (!Built.TryGetValue(name, out var template) || template.IsDestroyed)
            Built[name] = template = build();
        Templates.Register(name, template);
    }

    private static GameObject Build(string name, string tag, ObjectModel model, float footprint = 0f)
    {
        var go = GameObject.CreateTemplate(name);
        go.Tag = tag;
        go.Layer = PhysicsLayers.Default;
        go.AddComponent(new MeshRenderer { Mesh = model.Mesh });
        foreach (var c in model.Colliders)
            go.AddComponent(CreateCollider(c));
        var size = model.Mesh.BoundsExtents * 2f;
        go.AddComponent(new Rigidbody { Mass = MassFor(size), MaxLinearSpeed = MaxSpeed, MaxAngularSpeed = 20f, Friction = 0.4f });
        // The hole judges fit by the kind's outline, whichever way up the object lies.
        go.AddComponent(new CollectibleTag { baseFootprint = footprint });
        return go;
    }

    // Mass follows the volume, kept in a band where the solver stays calm between a cherry and a house.
    private static float MassFor(Vector3 size) => Math.Clamp(size.X * size.Y * size.Z * 1.5f, 0.15f, 30f);

    private static Collider CreateCollider(ColliderSpec c) => c.Shape switch
    {
        ColliderShape.Sphere => new SphereCollider { Center = c.Center, Radius = c.Size.X / 2f },
        ColliderShape.Cylinder => new CylinderCollider { Center = c.Center, Radius = c.Size.X / 2f, Height = c.Size.Y },
        ColliderShape.Capsule => new CapsuleCollider { Center = c.Center, Radius = c.Size.X / 2f, Height = c.Size.Y },
        _ => new BoxCollider { Center = c.Center, Size = c.Size },
    };
}
