using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Levels;
using Vorrand.Tests.Storage;

namespace Vorrand.Tests.Levels;

public sealed class EntryTemplateTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        Templates.Clear();
        _log.Dispose();
    }

    public static TheoryData<string?, string?> Missing => new()
    {
        { null, "donut" },
        { "", "donut" },
        { "Not Registered", "donut" },
        { "Destroyed", "cake" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void An_entry_whose_template_cannot_be_found_is_skipped_with_a_warning(string? prefab, string? typeId)
    {
        var destroyed = GameObject.CreateTemplate("Destroyed");
        Templates.Register("Destroyed", destroyed);
        GameObject.DestroyImmediate(destroyed);

        Assert.False(Entry.TryGetPrefab(new Entry { prefab = prefab, typeId = typeId }, out var template));

        Assert.Null(template);
        Assert.Equal(["[LevelSpawner] Entry '" + typeId + "' has no prefab reference. Skipping."], _log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_missing_entry_is_skipped_with_the_same_warning_and_a_registered_template_is_found_silently()
    {
        Assert.False(Entry.TryGetPrefab(null, out _));
        Assert.Equal(["[LevelSpawner] Entry '' has no prefab reference. Skipping."], _log.At(LogLevel.Warning));

        var donut = GameObject.CreateTemplate("Donut");
        Templates.Register("Donut", donut);
        Assert.True(Entry.TryGetPrefab(new Entry { prefab = "Donut", typeId = "donut" }, out var found));
        Assert.Same(donut, found);
        Assert.Single(_log.Sink.Lines);

        var level = new LevelCollectiblesData { LevelPlatformPrefab = "Donut" };
        Assert.True(level.TryGetPlatformPrefab(out var platform));
        Assert.Same(donut, platform);
    }
}
