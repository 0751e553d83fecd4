using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Scenes;

public sealed class InstantiateTests : EngineTest
{
    private sealed class Linked : Component
    {
        public Transform? Target;
        public GameObject? Outside;
        public List<int> Numbers = [];
        public Linked?[] Peers = [];
        public int Awakened;

        protected override void Awake() => Awakened++;
    }

    [Fact]
    public void A_copy_is_deep_and_points_into_itself()
    {
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("crate");
        template.Tag = "Eatable";
        template.Layer = 3;
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        var lid = GameObject.CreateTemplate("lid");
        lid.Transform.SetParent(template.Transform, false);
        var link = template.AddComponent<Linked>();
        link.Target = lid.Transform;
        link.Outside = outside;
        link.Numbers.Add(7);
        link.Peers = [link];

        var copy = GameObject.Instantiate(template);
        var copyLink = copy.GetComponent<Linked>()!;

        Assert.Equal(0, link.Awakened); // templates never wake
        Assert.Equal(1, copyLink.Awakened);
        Assert.Equal("crate(Clone)", copy.Name);
        Assert.Equal(("Eatable", 3), (copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.Same(copy.Transform.GetChild(0), copyLink.Target);
        Assert.NotSame(lid.Transform, copyLink.Target);
        Assert.Same(outside, copyLink.Outside);
        Assert.NotSame(link.Numbers, copyLink.Numbers);
        Assert.Same(copyLink, copyLink.Peers[0]);
        copyLink.Numbers.Add(8);
        Assert.Equal([7], link.Numbers);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_its_local_pose_and_an_inactive_template_gives_an_inactive_copy()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var template = GameObject.CreateTemplate("t");
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        template.AddComponent<Linked>();
        template.SetActive(false);

        var copy = GameObject.Instantiate(template, parent.Transform);

        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Linked>()!.Awakened);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Linked>()!.Awakened);
    }
}
