using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Bonus;
using Vorrand.Engine.Content;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Scenes.Bonus;

/// <summary>
/// The bonus scene's treat basket: a wicker basket of coins under four fans, waiting out of sight until the scene
/// sends it in over the hole's start.
/// </summary>
public static class BasketBuilder
{
    /// <summary>Type ids of the basket's two kinds of coin.</summary>
    public const string SmallCoin = "Basket Coin";
    public const string BigCoin = "Basket Big Coin";

    /// <summary>Coins each kind is worth.</summary>
    public const int SmallCoinScore = 2;
    public const int BigCoinScore = 5;

    /// <summary>Items of each kind the basket carries; a burst takes up to a streak of each.</summary>
    public const int ItemsPerKind = 6;

    private const float FlightHeight = 3.2f;

    private static Mesh? _body;
    private static Mesh? _fan;

    /// <summary>Builds the basket, hidden, with its way in and out laid out around <paramref name="start"/>.</summary>
    public static SuperBasket Build(Vector3 start, Transform hole)
    {
        ArgumentNullException.ThrowIfNull(hole);
        var go = new GameObject("Super Basket");
        go.AddComponent(new MeshRenderer { Mesh = _body ??= BodyMesh() });
        var fans = new Transform?[4];
        for (int i = 0; i < 4; i++)
        {
            var fan = new GameObject("Fan " + (i + 1), go.Transform);
            float x = i % 2 == 0 ? -0.75f : 0.75f;
            float z = i < 2 ? -0.75f : 0.75f;
            fan.Transform.LocalPosition = new Vector3(x, 1.55f, z);
            fan.AddComponent(new MeshRenderer { Mesh = _fan ??= FanMesh(), CastShadow = false });
            fans[i] = fan.Transform;
        }
        var exit = new GameObject("Exit Point", go.Transform).Transform;
        exit.LocalPosition = new Vector3(0f, 0.3f, 0f);

        // A basket of coins: a slot by the hole's start, well off to its side so nothing is shot at it.
        var mid = start + new Vector3(2.6f, FlightHeight, 2.4f);
        var basket = go.AddComponent(new SuperBasket
        {
            fans = fans,
            startPos = mid + new Vector3(-14f, 2f, 6f),
            midPos = mid,
            endPos = mid + new Vector3(14f, 3f, 6f),
            exitPoint = exit,
            hole = hole,
            spreadRadius = 1.3f,
            heightToRadius = 0.6f,
            minXZSpacing = 0.55f,
        });
        for (int i = 0; i < ItemsPerKind; i++)
        {
            if (Item(exit, SmallCoin, SmallCoinScore, 1f) is { } small)
                basket.typeAItems.Add(small);
            if (Item(exit, BigCoin, BigCoinScore, 1.35f) is { } big)
                basket.typeBItems.Add(big);
        }
        go.SetActive(false);
        return basket;
    }

    private static Rigidbody? Item(Transform exit, string typeId, int score, float scale)
    {
        if (!Templates.TryGet("Coin", out var template))
            return null;
        var copy = GameObject.Instantiate(template, exit);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = new Vector3(scale);
        var tag = copy.GetComponent<CollectibleTag>() ?? copy.AddComponent<CollectibleTag>();
        tag.TypeId = typeId;
        tag.Type = CollectibleType.Coin;
        tag.score = score;
        tag.icon = Art.Icons.Coin;
        var body = copy.GetComponent<Rigidbody>();
        if (body != null)
            body.IsKinematic = true;
        copy.SetActive(false);
        return body;
    }

    private static Mesh BodyMesh()
    {
        var wicker = Color.FromBytes(214, 150, 70);
        var rim = Color.FromBytes(160, 100, 40);
        var gold = Color.FromBytes(255, 205, 60);
        var frame = Color.FromBytes(120, 70, 190);
        var b = new ModelBuilder()
            .Cyl(wicker, new Vector3(0f, 0.45f, 0f), 1.4f, 0.9f)
            .Cyl(rim, new Vector3(0f, 0.92f, 0f), 1.55f, 0.12f)
            .Ball(gold, new Vector3(0f, 0.95f, 0f), new Vector3(1.2f, 0.4f, 1.2f))
            .Box(frame, new Vector3(0f, 1.45f, 0f), new Vector3(1.7f, 0.1f, 0.16f))
            .Box(frame, new Vector3(0f, 1.45f, 0f), new Vector3(0.16f, 0.1f, 1.7f))
            .Cyl(frame, new Vector3(0f, 1.2f, 0f), 0.12f, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.75f : 0.75f;
            float z = i < 2 ? -0.75f : 0.75f;
            b.Cyl(frame, new Vector3(x, 1.5f, z), 0.22f, 0.12f);
        }
        return b.FitWithin("Super Basket", 1.8f, 1.6f).Mesh;
    }

    private static Mesh FanMesh()
    {
        var blade = Color.FromBytes(240, 240, 255);
        return new ModelBuilder()
            .Box(blade, Vector3.Zero, new Vector3(0.9f, 0.03f, 0.14f))
            .Box(blade, Vector3.Zero, new Vector3(0.14f, 0.03f, 0.9f))
            .FitWithin("Basket Fan", 0.9f, 0.05f).Mesh;
    }
}
