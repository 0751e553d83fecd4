using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Rendering;

public sealed class MeshRendererTests : EngineTest
{
    private static List<MeshRenderer> Registered()
    {
        var list = new List<MeshRenderer>();
        for (int i = 0; i < MeshRenderer.ActiveCount; i++)
            list.Add(MeshRenderer.GetActive(i));
        return list;
    }

    [Fact]
    public void Renderers_join_the_registry_when_enabled_and_leave_when_disabled_or_destroyed()
    {
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var parent = new GameObject("parent");
        var b = new GameObject("b", parent.Transform).AddComponent<MeshRenderer>();
        var c = new GameObject("c").AddComponent<MeshRenderer>();
        Assert.Equal([a, b, c], Registered());

        // Removal from the middle moves the last one into the gap; the rest stay.
        a.Enabled = false;
        Assert.Equal(3 - 1, MeshRenderer.ActiveCount);
        Assert.Equal(new HashSet<MeshRenderer> { b, c }, Registered().ToHashSet());

        parent.SetActive(false);
        Assert.Equal([c], Registered());

        a.Enabled = true;
        parent.SetActive(true);
        Assert.Equal(new HashSet<MeshRenderer> { a, b, c }, Registered().ToHashSet());

        GameObject.Destroy(c.GameObject);
        RunFrames(1);
        Assert.Equal(new HashSet<MeshRenderer> { a, b }, Registered().ToHashSet());
    }

    [Fact]
    public void A_copy_of_a_registered_renderer_registers_on_its_own()
    {
        var template = new GameObject("box").AddComponent<MeshRenderer>();
        template.Color = Color.FromBytes(255, 0, 0);
        template.Mesh = Mesh.Sphere;
        var copy = GameObject.Instantiate(template);

        Assert.Equal(2, MeshRenderer.ActiveCount);
        template.Enabled = false;
        Assert.Equal([copy], Registered());
        copy.Enabled = false;
        Assert.Equal(0, MeshRenderer.ActiveCount);
        Assert.Equal(template.Color, copy.Color);
        Assert.Same(Mesh.Sphere, copy.Mesh);
    }

    [Fact]
    public void A_template_outside_any_scene_is_not_drawn()
    {
        var template = GameObject.CreateTemplate("car");
        template.AddComponent<MeshRenderer>();
        Assert.Equal(0, MeshRenderer.ActiveCount);
    }

    [Fact]
    public void A_composite_mesh_is_bounded_by_all_of_its_parts()
    {
        var tree = Mesh.Composite("tree",
            MeshPart.Create(PrimitiveType.Cylinder, new Vector3(0f, -0.25f, 0f), new Vector3(0.2f, 0.5f, 0.2f), Color.White),
            MeshPart.Create(PrimitiveType.Cone, new Vector3(0.5f, 0.5f, 0f), new Vector3(1f), Color.White, new Vector3(0f, 0f, 90f)));

        Assert.True(tree.IsComposite);
        Assert.False(Mesh.Sphere.IsComposite);
        var min = tree.BoundsCenter - tree.BoundsExtents;
        var max = tree.BoundsCenter + tree.BoundsExtents;
        Assert.Equal(-0.5f, min.Y, 4);
        Assert.Equal(1f, max.Y, 4);
        Assert.Equal(-0.1f, min.X, 4);
        Assert.Equal(1f, max.X, 4);
        Assert.True(tree.GetRelativeSize(0) < tree.GetRelativeSize(1));
        Assert.Throws<ArgumentException>(() => Mesh.Composite("empty"));
    }

    [Fact]
    public void The_opening_grows_with_its_transform_and_knows_what_is_inside()
    {
        var hole = new GameObject("hole").AddComponent<GroundOpening>();
        hole.Radius = 1.2f;
        hole.Transform.Position = new Vector3(3f, 0f, -2f);
        hole.Transform.LocalScale = new Vector3(2f, 1f, 2f);

        Assert.Equal(2.4f, hole.WorldRadius, 5);
        Assert.Same(hole, GroundOpening.Main);
        Assert.True(hole.Contains(new Vector2(5f, -2f)));
        Assert.False(hole.Contains(new Vector2(5.5f, -2f)));
    }
}
