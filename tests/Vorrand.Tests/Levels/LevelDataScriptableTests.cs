using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Levels;
using Vorrand.Tests.Storage;

namespace Vorrand.Tests.Levels;

public sealed class LevelDataScriptableTests : IDisposable
{
    private readonly LogCapture _log = new();

    public LevelDataScriptableTests()
    {
        ContentLoader.Root = Path.Combine(Path.GetTempPath(), "vorrand-no-content-" + Guid.NewGuid().ToString("N"));
        ContentLoader.RegisterText("Levels/Level 40", "{\"levelTime\":40}");
        ContentLoader.RegisterText("Levels/Level 41", "{\"levelTime\":41}");
        ContentLoader.RegisterText("Fifa Event/Level 40", "{\"levelTime\":140}");
    }

    public void Dispose()
    {
        ContentLoader.Reset();
        _log.Dispose();
    }

    private static readonly LevelDataScriptable Tables = new()
    {
        levelData = [41, 40],
        newLevelData = [40],
        eventLevelData = [7, 40],
    };

    [Fact]
    public void Each_table_maps_a_level_number_to_its_asset_under_its_own_path()
    {
        Assert.Equal(41, Tables.LoadLevel(1)!.levelTime);
        Assert.Equal(40, Tables.LoadLevel(2)!.levelTime);
        Assert.Equal(40, Tables.LoadLevel(1, newLevels: true)!.levelTime);
        Assert.Equal(140, Tables.LoadEventLevel(2)!.levelTime);
        Assert.Empty(_log.Sink.Lines);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void A_level_number_outside_the_table_gives_no_asset_and_an_error(int levelNumber)
    {
        Assert.Null(Tables.LoadLevel(levelNumber));
        Assert.Null(Tables.LevelAssetNumber(levelNumber));
        Assert.Null(Tables.NewLevelAssetNumber(levelNumber));
        Assert.Null(Tables.LoadEventLevel(levelNumber));

        Assert.Equal(4, _log.At(LogLevel.Error).Count());
        Assert.Contains($"No level {levelNumber} in levelData (2 levels)", _log.At(LogLevel.Error).First(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_left_out_as_null_in_the_asset_answers_with_an_error_not_a_crash()
    {
        ContentLoader.RegisterText("Tables", "{\"levelData\":null}");
        var tables = ContentLoader.Load<LevelDataScriptable>("Tables")!;

        Assert.Null(tables.LevelAssetNumber(1));
        Assert.Contains("No level 1 in levelData (0 levels)", Assert.Single(_log.At(LogLevel.Error)), StringComparison.Ordinal);
    }
}
