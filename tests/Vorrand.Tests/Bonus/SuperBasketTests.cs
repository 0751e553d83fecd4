using System.Numerics;
using Vorrand.Bonus;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Bonus;

/// <summary>The treat basket: which items it takes, where it shoots them, and that physics gets them in the end.</summary>
public sealed class SuperBasketTests : EngineTest
{
    private readonly List<GameObject> _created = [];

    public override void Dispose()
    {
        for (int i = _created.Count - 1; i >= 0; i--)
            GameObject.DestroyImmediate(_created[i]);
        base.Dispose();
    }

    private SuperBasket Basket(int perKind, Vector3 hole)
    {
        var go = Track(new GameObject("Basket"));
        var exit = new GameObject("Exit", go.Transform).Transform;
        var holeNode = Track(new GameObject("Hole")).Transform;
        holeNode.Position = hole;
        var basket = go.AddComponent(new SuperBasket
        {
            startPos = new Vector3(-10f, 3f, 0f),
            midPos = new Vector3(0f, 3f, 0f),
            endPos = new Vector3(10f, 3f, 0f),
            exitPoint = exit,
            hole = holeNode,
            spreadRadius = 1.3f,
            heightToRadius = 0.6f,
            minXZSpacing = 0.55f,
        });
        for (int i = 0; i < perKind; i++)
        {
            basket.typeAItems.Add(Item(exit, "A" + i));
            basket.typeBItems.Add(Item(exit, "B" + i));
        }
        return basket;
    }

    private Rigidbody Item(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent(new SphereCollider { Radius = 0.2f });
        var body = go.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        go.SetActive(false);
        return body;
    }

    private GameObject Track(GameObject go)
    {
        _created.Add(go);
        return go;
    }

    [Fact]
    public void A_burst_takes_the_first_streak_of_each_kind_and_puts_the_rest_away()
    {
        var basket = Basket(5, new Vector3(0f, 0f, -6f));
        basket.ShowBasket(3);

        Assert.Equal(["A0", "A1", "A2", "B0", "B1", "B2"], basket.Selected.Select(b => b.GameObject.Name));
        Assert.All(basket.typeAItems.Skip(3).Concat(basket.typeBItems.Skip(3)), b => Assert.False(b.GameObject.ActiveSelf));
    }

    [Fact]
    public void After_the_burst_every_item_is_loose_in_physics_away_from_the_hole_and_the_basket_flies_off()
    {
        var hole = new Vector3(0f, 0f, -6f);
        var basket = Basket(4, hole);
        basket.ShowBasket(4);
        Assert.True(RunUntil(() => basket.HasBurst, 200));

        var exit = basket.exitPoint!.Position;
        var towardHole = Vector3.Normalize(new Vector3(hole.X - exit.X, 0f, hole.Z - exit.Z));
        for (int i = 0; i < basket.Selected.Count; i++)
        {
            var item = basket.Selected[i];
            Assert.False(item.IsKinematic);
            Assert.Null(item.Transform.Parent);
            Assert.True(item.GameObject.GetComponent<Collider>()!.Enabled);
            var landing = basket.LandingPoints[i];
            var outward = new Vector3(landing.X - exit.X, 0f, landing.Z - exit.Z);
            Assert.True(Vector3.Dot(outward, towardHole) <= 0f, $"item {i} was shot toward the hole");
        }
        Assert.True(RunUntil(() => !basket.GameObject.ActiveSelf, 200));
    }

    public static TheoryData<Vector3, int, bool> Spacing => new()
    {
        { new Vector3(0.5f, 9f, 0f), 1, true }, // height does not matter
        { new Vector3(0.6f, 0f, 0f), 1, false },
        { new Vector3(3f, 0f, 3f), 2, true },
        { new Vector3(3f, 0f, 3f), 1, false }, // only the first count points are looked at
    };

    [Theory]
    [MemberData(nameof(Spacing))]
    public void Landing_points_are_compared_on_the_floor_only_and_only_with_those_chosen_before(Vector3 candidate, int count, bool tooClose)
    {
        Vector3[] chosen = [Vector3.Zero, new(3.1f, 0f, 3f), new(0.51f, 0f, 0f)];
        Assert.Equal(tooClose, SuperBasket.TooCloseXZ(candidate, chosen, count, 0.55f));
    }
}
