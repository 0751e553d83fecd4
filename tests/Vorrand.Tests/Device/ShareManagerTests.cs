using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.DeviceServices;

public sealed class ShareManagerTests : EngineTest
{
    private readonly List<(ShareResult, string)> _results = [];

    private readonly string _folder = Directory.CreateTempSubdirectory("vorrand-share-").FullName;

    public ShareManagerTests()
    {
        Toast.Presenter = new ToastRecorder();
        Engine.Storage.AppDataFolder.Use(_folder);
    }

    public override void Dispose()
    {
        Engine.Storage.AppDataFolder.Reset();
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Sharing_saves_a_picture_of_the_game_as_the_data_folders_game_png()
    {
        var pictures = new List<string>();
        ShareManager.SavePicture = pictures.Add;

        ShareManager.ShareAppLink((r, t) => _results.Add((r, t)));

        string path = Assert.Single(pictures);
        Assert.Equal(Path.Combine("Image", "game.png"), Path.GetRelativePath(Engine.Storage.AppDataFolder.Current, path));
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Theory]
    [InlineData("109,-1", true, null)]
    [InlineData(" 109 , -1 ", true, null)]
    [InlineData("109,0", false, null)]
    [InlineData("110,-1", false, null)]
    [InlineData("", false, null)]
    [InlineData("109", false, "ignored")]
    [InlineData("109,-1,5", false, "ignored")]
    [InlineData("one,two", false, "ignored")]
    [InlineData("109,99999999999999999999", false, "ignored")]
    public void A_share_result_counts_only_as_two_numbers_for_our_request(string message, bool shared, string? warning)
    {
        ShareManager.ShareAppLink((r, t) => _results.Add((r, t)));
        _results.Clear();

        ShareManager.OnActivityResult(message);

        Assert.Equal(shared ? [(ShareResult.Shared, "")] : [], _results);
        Assert.Equal(warning is not null, LogLines.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("ignored a share result", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_outsized_share_result_is_logged_short_and_on_one_line()
    {
        ShareManager.OnActivityResult("109,-1\n" + new string('9', 50_000));

        var line = Assert.Single(LogLines.Lines, l => l.Message.StartsWith("[Share]", StringComparison.Ordinal));
        Assert.True(line.Message.Length < 500);
        Assert.DoesNotContain('\n', line.Message);
    }
}
