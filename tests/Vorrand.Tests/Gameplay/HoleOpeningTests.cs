using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Scenes.Game;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Gameplay;

/// <summary>The real hole on a real platform: what fits drops through the floor and is eaten; what does not, rests on the rim.</summary>
public sealed class HoleOpeningTests : EngineTest
{
    private readonly List<string> _eaten = [];
    private readonly Action<string, int> _collected;

    public HoleOpeningTests()
    {
        GameLayers.Setup();
        ObjectTemplates.RegisterAll();
        _collected = (id, _) => _eaten.Add(id);
        EventHandler.OnCollectibleCollected += _collected;
        Assert.True(Templates.TryGet("Platform/Rect", out var platform));
        GameObject.Instantiate(platform);
    }

    public override void Dispose()
    {
        EventHandler.OnCollectibleCollected -= _collected;
        Templates.Clear();
        base.Dispose();
    }

    private static GameObject Place(string kind, Vector3 at)
    {
        Assert.True(Templates.TryGet(kind, out var template));
        var copy = GameObject.Instantiate(template);
        copy.Transform.Position = at;
        copy.GetComponent<CollectibleTag>()!.TypeId = kind;
        return copy;
    }

    [Fact]
    public void An_object_that_fits_drops_in_and_is_eaten()
    {
        HoleBuilder.Build(new Vector3(2f, 0f, 2f), null);
        Place("Apple", new Vector3(2.1f, 0f, 2f));

        RunFrames(150);

        Assert.Equal(["Apple"], _eaten);
    }

    [Fact]
    public void An_object_wider_than_the_opening_rests_on_the_floor_until_the_hole_grows()
    {
        var hole = HoleBuilder.Build(new Vector3(2f, 0f, 2f), null);
        var car = Place("Car", new Vector3(2f, 0f, 2f));

        RunFrames(120);
        Assert.Empty(_eaten);
        Assert.InRange(car.Transform.Position.Y, -0.1f, 0.2f);
        Assert.Equal(GameLayers.Default, car.Layer);

        // Enough points for several stages: the opening grows wider than the car.
        hole.FillCircleProgressBar(200);
        RunFrames(240);
        Assert.Equal(["Car"], _eaten);
    }

    [Fact]
    public void An_object_beside_the_opening_stays_on_the_floor()
    {
        HoleBuilder.Build(new Vector3(2f, 0f, 2f), null);
        var apple = Place("Apple", new Vector3(3.2f, 0f, 2f));

        RunFrames(120);

        Assert.Empty(_eaten);
        Assert.InRange(apple.Transform.Position.Y, -0.05f, 0.1f);
    }
}
