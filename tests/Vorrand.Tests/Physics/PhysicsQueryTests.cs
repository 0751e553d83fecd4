using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Physics;

using Physics = Vorrand.Engine.Physics.Physics;

public sealed class PhysicsQueryTests : PhysicsTest
{
    private const int Masked = 12;

    private static GameObject Wall(string name, float x, int layer = 0)
    {
        var wall = new GameObject(name) { Layer = layer };
        wall.Transform.Position = new Vector3(x, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 2f);
        return wall;
    }

    [Fact]
    public void The_nearest_hit_on_an_unmasked_layer_comes_back_with_point_distance_and_normal()
    {
        Wall("Masked", 2f, Masked);
        Wall("Near", 5f);
        Wall("Far", 8f);
        TriggerZone(new Vector3(3.5f, 1f, 0f), Vector3.One, "Trigger");
        var mask = LayerMask.Everything.Without(Masked);

        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), new Vector3(3f, 0f, 0f), 100f, mask, out var hit));

        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(4.5f, 1f, 0f), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.Null(hit.Rigidbody);

        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 100f, Physics.AllLayers, out hit));
        Assert.Equal("Masked", hit.Collider.Name);
        Assert.False(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 4f, mask, out _));
        Assert.False(Physics.Raycast(new Vector3(0f, 1f, 0f), -Vector3.UnitX, 100f, Physics.AllLayers, out _));
    }

    [Fact]
    public void A_child_collider_is_hit_as_part_of_its_parents_body()
    {
        var parent = new GameObject("Cart");
        parent.Transform.Position = new Vector3(5f, 1f, 0f);
        var body = parent.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var child = new GameObject("Crate", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        child.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        child.AddComponent<BoxCollider>();

        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 3f), Vector3.UnitX, 100f, Physics.AllLayers, out var hit));

        Assert.Equal("Crate", hit.Collider.Name);
        Assert.Same(body, hit.Rigidbody);
        Assert.Equal(4f, hit.Distance, 3);
    }

    [Fact]
    public void A_thousand_casts_allocate_nothing()
    {
        Wall("Masked", 2f, Masked);
        Wall("Near", 5f);
        var mask = LayerMask.Everything.Without(Masked);
        var origin = new Vector3(0f, 1f, 0f);
        Physics.Raycast(origin, Vector3.UnitX, 100f, mask, out _);

        float total = 0f;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            if (Physics.Raycast(origin, Vector3.UnitX, 100f, mask, out var hit))
                total += hit.Distance;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(4500f, total, 0);
    }

    [Fact]
    public void Overlap_sphere_finds_touching_solid_colliders_on_the_masked_layers()
    {
        Wall("Near", 1.2f);          // face at x = 0.7, inside a sphere of radius 1 at the origin
        Wall("Far", 2.6f);           // face at x = 2.1, outside
        Wall("Masked", -1.2f, Masked);
        TriggerZone(new Vector3(0f, 1f, 0.5f), Vector3.One, "Trigger");
        var results = new List<Collider> { null! };

        int count = Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 1f, results, LayerMask.Everything.Without(Masked));

        Assert.Equal(1, count);
        Assert.Equal("Near", Assert.Single(results).Name);
        Assert.Equal(2, Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 1f, results));
    }
}
