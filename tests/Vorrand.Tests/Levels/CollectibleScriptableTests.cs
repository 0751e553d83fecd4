using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Levels;
using Vorrand.Tests.Storage;

namespace Vorrand.Tests.Levels;

public sealed class CollectibleScriptableTests : IDisposable
{
    private readonly LogCapture _log = new();

    public CollectibleScriptableTests()
    {
        ContentLoader.Root = Path.Combine(Path.GetTempPath(), "vorrand-no-content-" + Guid.NewGuid().ToString("N"));
        CollectibleScriptable.ResetInstance();
    }

    public void Dispose()
    {
        CollectibleScriptable.ResetInstance();
        ContentLoader.Reset();
        _log.Dispose();
    }

    private const string Catalogue = """
        {
          "collectibles": [
            { "collectibleItemType": 0, "sprite": "bag", "sprite2X": "bag_2x", "eventSprite": "bag_banner", "eventName": "Bag Hunt", "prefab": "Bag", "animData": "bag_button" },
            null,
            { "collectibleItemType": 2, "sprite": "trophy", "prefab": "Trophy" }
          ],
          "eventCollectibles": [
            { "collectibleItemType": 8, "sprite": "football", "prefab": "Football" }
          ]
        }
        """;

    [Fact]
    public void The_catalogue_loads_once_from_its_resource_and_finds_a_theme_by_its_stored_name()
    {
        ContentLoader.RegisterText("CollectibleData", Catalogue);

        var catalogue = CollectibleScriptable.Instance;
        Assert.NotNull(catalogue);
        ContentLoader.RegisterText("CollectibleData", "{}");
        Assert.Same(catalogue, CollectibleScriptable.Instance);

        var bag = catalogue.GetCollectible("Bag");
        Assert.NotNull(bag);
        Assert.Equal(("bag", "bag_2x", "bag_banner", "Bag Hunt", "Bag", "bag_button"),
            (bag.sprite, bag.sprite2X, bag.eventSprite, bag.eventName, bag.prefab, bag.animData));
        Assert.Equal("Trophy", catalogue.GetCollectible(CollectibleItemType.Trophy)!.prefab);
        Assert.Equal("Football", catalogue.GetEventCollectible("Football")!.prefab);
        Assert.Empty(_log.Sink.Lines);
    }

    [Theory]
    [InlineData("Bell", "has no CollectibleData")]
    [InlineData("trophy", "Unknown collectible type")]
    [InlineData("2", "Unknown collectible type")]
    [InlineData("", "Unknown collectible type")]
    [InlineData(null, "Unknown collectible type")]
    public void A_stored_name_that_is_no_theme_or_not_in_the_catalogue_finds_nothing_with_a_warning(string? name, string fragment)
    {
        ContentLoader.RegisterText("CollectibleData", Catalogue);

        Assert.Null(CollectibleScriptable.Instance!.GetCollectible(name));

        Assert.Contains(fragment, Assert.Single(_log.At(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_or_malformed_catalogue_gives_no_instance_with_an_error_and_is_tried_again()
    {
        Assert.Null(CollectibleScriptable.Instance);
        Assert.Contains("CollectibleData", Assert.Single(_log.At(LogLevel.Error)), StringComparison.Ordinal);

        ContentLoader.RegisterText("CollectibleData", "{\"collectibles\":{}}");
        Assert.Null(CollectibleScriptable.Instance);
        Assert.Equal(2, _log.At(LogLevel.Error).Count());

        ContentLoader.RegisterText("CollectibleData", "{\"collectibles\":null}");
        var catalogue = CollectibleScriptable.Instance;
        Assert.NotNull(catalogue);
        Assert.Empty(catalogue.collectibles);
        Assert.Empty(catalogue.eventCollectibles);
        Assert.Null(catalogue.GetEventCollectible(CollectibleItemType.Bag));
    }
}
