using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Art.Objects;

public sealed class ObjectTemplatesTests : EngineTest
{
    public ObjectTemplatesTests()
    {
        Templates.Clear();
        ObjectTemplates.RegisterAll();
    }

    public override void Dispose()
    {
        Templates.Clear();
        base.Dispose();
    }

    public static TheoryData<string> KindNames => [.. ObjectCatalog.All.Select(k => k.Name)];

    /// <summary>Every template name with the tag it must carry.</summary>
    private static IEnumerable<(string Name, string Tag)> AllTemplates()
    {
        foreach (var kind in ObjectCatalog.All)
            yield return (kind.Name, kind.Tag);
        foreach (var type in ObjectTemplates.CollectibleTypes)
        {
            yield return (ObjectTemplates.CollectibleName(type), ObjectTags.Bag);
            yield return (ObjectTemplates.EventCollectibleName(type), ObjectTags.SpecialEvent);
        }
    }

    [Fact]
    public void Every_kind_and_collectible_is_a_tagged_dynamic_template_outside_every_scene()
    {
        foreach (var (name, tag) in AllTemplates())
        {
            Assert.True(Templates.TryGet(name, out var template), $"{name} is not registered");
            Assert.Equal(tag, template.Tag);
            Assert.Equal(PhysicsLayers.Default, template.Layer);
            Assert.Null(template.Scene);
            Assert.False(template.ActiveInHierarchy);
            Assert.NotNull(template.GetComponent<CollectibleTag>());
            Assert.True(template.GetComponent<MeshRenderer>()?.Mesh.IsComposite, $"{name} has no composite mesh");
            var body = template.GetComponent<Rigidbody>();
            Assert.NotNull(body);
            Assert.False(body.IsKinematic);
            Assert.True(float.IsFinite(body.MaxLinearSpeed), $"{name} has no speed cap");
            var colliders = new List<Collider>();
            template.GetComponents(colliders);
            Assert.InRange(colliders.Count, 1, 4);
        }
        Assert.Equal("Collectible/FinalTrophy", ObjectTemplates.CollectibleName(CollectibleItemType.FinalTrophy));
        Assert.Equal("EventCollectible/Football", ObjectTemplates.EventCollectibleName(CollectibleItemType.Football));
        Assert.Equal(ObjectTemplates.CollectibleTypes.Count, Enum.GetValues<CollectibleItemType>().Length);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_kind_fills_its_footprint_from_above_and_stands_its_height_on_its_pivot(string name)
    {
        var kind = ObjectCatalog.Find(name)!;
        var parts = MeshOf(name).Parts;
        float across = 2f * MeshExtent.HorizontalRadius(parts);
        var (bottom, top) = MeshExtent.VerticalRange(parts);

        Assert.True(MathF.Abs(across - kind.Footprint) < 0.01f, $"{name} is {across:F3} across, footprint {kind.Footprint}");
        Assert.True(MathF.Abs(bottom) < 0.005f, $"{name} starts at y = {bottom:F3}");
        Assert.True(MathF.Abs(top - kind.Height) < 0.01f, $"{name} is {top:F3} tall, height {kind.Height}");
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_kinds_colliders_rest_on_the_pivot_and_stay_inside_the_footprint(string name)
    {
        // A collider wider than the footprint would hold the object up over an opening it should drop through.
        var kind = ObjectCatalog.Find(name)!;
        Templates.TryGet(name, out var template);
        var colliders = new List<Collider>();
        template!.GetComponents(colliders);
        float lowest = float.MaxValue, widest = 0f;
        foreach (var c in colliders)
        {
            var (bottom, radius) = Reach(c);
            lowest = MathF.Min(lowest, bottom);
            widest = MathF.Max(widest, radius);
        }
        Assert.True(MathF.Abs(lowest) < 0.02f, $"{name}'s colliders start at y = {lowest:F3}");
        Assert.True(widest <= kind.Footprint / 2f + 0.01f, $"{name}'s colliders reach {widest:F3} from the pivot, footprint radius {kind.Footprint / 2f}");
    }

    [Fact]
    public void A_collectible_keeps_its_proportions_within_the_stand_ins_size_and_shares_one_mesh_in_both_roles()
    {
        var stand = ObjectCatalog.Find(ObjectCatalog.BagPlaceholder)!;
        foreach (var type in ObjectTemplates.CollectibleTypes)
        {
            var mesh = MeshOf(ObjectTemplates.CollectibleName(type));
            Assert.Same(mesh, MeshOf(ObjectTemplates.EventCollectibleName(type)));
            float across = 2f * MeshExtent.HorizontalRadius(mesh.Parts);
            var (bottom, top) = MeshExtent.VerticalRange(mesh.Parts);
            Assert.True(MathF.Abs(bottom) < 0.005f, $"{type} starts at y = {bottom:F3}");
            Assert.True(across <= stand.Footprint + 0.01f && top <= stand.Height + 0.01f, $"{type} is {across:F3} across and {top:F3} tall");
            // Scaled until one of the two limits is met.
            Assert.True(across >= stand.Footprint - 0.01f || top >= stand.Height - 0.01f, $"{type} is smaller than it may be");
        }
    }

    [Fact]
    public void Heavier_things_are_the_bigger_ones()
    {
        string[] growing = ["Cherry", "Apple", "Pineapple", "Car", "House"];
        var masses = growing.Select(n => Templates.TryGet(n, out var t) ? t.GetComponent<Rigidbody>()!.Mass : 0f).ToArray();
        for (int i = 1; i < masses.Length; i++)
            Assert.True(masses[i] > masses[i - 1], $"{growing[i]} ({masses[i]}) is not heavier than {growing[i - 1]} ({masses[i - 1]})");
    }

    [Fact]
    public void Registering_again_keeps_the_same_templates_and_copies_share_the_mesh()
    {
        Templates.TryGet("Bus", out var bus);
        int count = Templates.Count;
        ObjectTemplates.RegisterAll();
        Assert.Equal(count, Templates.Count);
        Assert.True(Templates.TryGet("Bus", out var again));
        Assert.Same(bus, again);

        var a = GameObject.Instantiate(bus!);
        var b = GameObject.Instantiate(bus!);
        Assert.True(a.ActiveInHierarchy);
        Assert.Same(a.GetComponent<MeshRenderer>()!.Mesh, b.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(bus!.GetComponent<MeshRenderer>()!.Mesh, a.GetComponent<MeshRenderer>()!.Mesh);
        Assert.NotSame(a.GetComponent<CollectibleTag>(), bus.GetComponent<CollectibleTag>());
    }

    [Fact]
    public void Every_object_placed_on_a_floor_settles_upright_where_it_was_put()
    {
        var floor = new GameObject("Floor");
        floor.AddComponent(new BoxCollider { Size = new Vector3(200f, 1f, 200f), Center = new Vector3(0f, -0.5f, 0f) });
        var placed = new List<(string Name, GameObject Copy, Vector3 At)>();
        foreach (var (name, _) in AllTemplates())
        {
            Templates.TryGet(name, out var template);
            var at = new Vector3(placed.Count % 12 * 4f, 0f, placed.Count / 12 * 4f);
            var copy = GameObject.Instantiate(template!);
            copy.Transform.Position = at;
            placed.Add((name, copy, at));
        }

        RunFrames(120);

        foreach (var (name, copy, at) in placed)
        {
            var p = copy.Transform.Position;
            float up = Vector3.Transform(Vector3.UnitY, copy.Transform.Rotation).Y;
            Assert.True(MathF.Abs(p.Y - at.Y) < 0.03f, $"{name} moved to y = {p.Y:F3}");
            Assert.True(up > 0.97f, $"{name} tipped over ({up:F2})");
        }
    }

    private static Mesh MeshOf(string name)
    {
        Assert.True(Templates.TryGet(name, out var template), $"{name} is not registered");
        return template.GetComponent<MeshRenderer>()!.Mesh;
    }

    // Lowest point and farthest reach from the vertical axis through the pivot of an upright collider.
    private static (float Bottom, float Radius) Reach(Collider c)
    {
        var centre = new Vector2(c.Center.X, c.Center.Z);
        switch (c)
        {
            case BoxCollider box:
            {
                var half = box.Size / 2f;
                float r = 0f;
                foreach (float sx in (float[])[-1f, 1f])
                    foreach (float sz in (float[])[-1f, 1f])
                        r = MathF.Max(r, (centre + new Vector2(sx * half.X, sz * half.Z)).Length());
                return (c.Center.Y - half.Y, r);
            }
            case SphereCollider sphere:
                return (c.Center.Y - sphere.Radius, centre.Length() + sphere.Radius);
            case AxialCollider axial:
                return (c.Center.Y - axial.Height / 2f, centre.Length() + axial.Radius);
            default:
                throw new InvalidOperationException($"Unexpected collider {c.GetType().Name}");
        }
    }
}
