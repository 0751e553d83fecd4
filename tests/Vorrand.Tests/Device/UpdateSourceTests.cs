using System.Security.Cryptography;
using System.Text;
using Vorrand.DeviceServices;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.DeviceServices;

public sealed class UpdateSourceTests : IDisposable
{
    private static readonly byte[] Package = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("vorrand-package ", 4000)));
    private static readonly string PackageSha = Convert.ToHexStringLower(SHA256.HashData(Package));

    private readonly LocalHttpServer _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("vorrand-update-").FullName;
    private readonly UpdateSource _source = new() { FeedTimeout = TimeSpan.FromMilliseconds(500), StallTimeout = TimeSpan.FromSeconds(2) };

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string Feed(string version = "1.2.0", string? sha = null, string path = "/Vorrand-1.2.0.zip") =>
        $$"""{"version":"{{version}}","url":"{{_server.Url(path)}}","sha256":"{{sha ?? PackageSha}}","notes":"Faster levels."}""";

    [Fact]
    public async Task A_good_feed_is_read_with_its_version_address_hash_and_notes()
    {
        _server.Route("/feed", 200, Feed());

        var check = await _source.ReadFeedAsync(_server.Url("/feed"));

        Assert.NotNull(check.Feed);
        Assert.Equal(new Version(1, 2, 0), check.Feed.Version);
        Assert.Equal(_server.Url("/Vorrand-1.2.0.zip"), check.Feed.Url.AbsoluteUri);
        Assert.Equal(PackageSha, check.Feed.Sha256);
        Assert.Equal("Faster levels.", check.Feed.Notes);
    }

    public static TheoryData<string, int, string, bool, string> BadFeeds => new()
    {
        // path served, status, body, malformed?, what the problem says
        { "/missing", 0, "", false, "HTTP 404" },
        { "/broken", 500, "{}", false, "HTTP 500" },
        { "/junk", 200, "<html>not a feed</html>", true, "not JSON" },
        { "/array", 200, "[1,2]", true, "not a JSON object" },
        { "/version", 200, """{"version":"next","url":"https://vorrand.example/a.zip","sha256":"%SHA%"}""", true, "version" },
        { "/scheme", 200, """{"version":"2.0","url":"ftp://vorrand.example/a.zip","sha256":"%SHA%"}""", true, "download address" },
        { "/hash", 200, """{"version":"2.0","url":"https://vorrand.example/a.zip","sha256":"abc"}""", true, "sha256" },
        { "/huge", 200, "{\"notes\":\"" + new string('x', UpdateFeed.MaxFeedChars) + "\"}", true, "characters long" },
    };

    [Theory]
    [MemberData(nameof(BadFeeds))]
    public async Task A_feed_that_cannot_be_read_or_is_out_of_shape_gives_no_update_and_says_why(string path, int status, string body, bool malformed, string problem)
    {
        if (status != 0)
            _server.Route(path, status, body.Replace("%SHA%", PackageSha, StringComparison.Ordinal));

        var check = await _source.ReadFeedAsync(_server.Url(path));

        Assert.Null(check.Feed);
        Assert.Equal(malformed, check.IsMalformed);
        Assert.Contains(problem, check.Problem, StringComparison.Ordinal);
        // Outside text never comes back whole into what is logged.
        Assert.True(check.Problem.Length < 300, check.Problem.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public async Task A_feed_that_does_not_answer_in_time_is_given_up()
    {
        _server.Route("/slow", 200, Feed(), TimeSpan.FromSeconds(5));
        var watch = System.Diagnostics.Stopwatch.StartNew();

        var check = await _source.ReadFeedAsync(_server.Url("/slow"));

        Assert.Null(check.Feed);
        Assert.Contains("no answer within", check.Problem, StringComparison.Ordinal);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3), watch.Elapsed.ToString());
    }

    [Fact]
    public async Task A_feed_file_is_read_like_an_address()
    {
        string file = Path.Combine(_folder, "feed.json");
        await File.WriteAllTextAsync(file, Feed("3.0"));

        var check = await _source.ReadFeedAsync(file);

        Assert.Equal(new Version(3, 0), check.Feed?.Version);
    }

    [Fact]
    public async Task A_package_whose_hash_matches_is_kept_and_its_progress_reported_to_the_end()
    {
        _server.Route("/Vorrand-1.2.0.zip", 200, Package, TimeSpan.FromMilliseconds(5), chunks: 8);
        var feed = UpdateFeed.TryParse(Feed(), out _)!;
        var seen = new List<(long Done, long Total)>();

        var result = await _source.DownloadAsync(feed, _folder, (d, t) => { lock (seen) seen.Add((d, t)); }, CancellationToken.None);

        Assert.Equal(UpdateDownload.Outcome.Verified, result.Result);
        Assert.Equal(Path.Combine(_folder, "Vorrand-1.2.0.zip"), result.Path);
        Assert.Equal(Package, await File.ReadAllBytesAsync(result.Path));
        Assert.Equal((Package.LongLength, Package.LongLength), seen[^1]);
        Assert.True(seen.Count > 2);
    }

    [Fact]
    public async Task A_package_with_the_wrong_hash_is_deleted_not_kept()
    {
        _server.Route("/Vorrand-1.2.0.zip", 200, Package);
        var feed = UpdateFeed.TryParse(Feed(sha: new string('0', 64)), out _)!;

        var result = await _source.DownloadAsync(feed, _folder, null, CancellationToken.None);

        Assert.Equal(UpdateDownload.Outcome.WrongHash, result.Result);
        Assert.Contains(PackageSha, result.Problem, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Fact]
    public async Task A_cancelled_download_leaves_no_part_file()
    {
        _server.Route("/Vorrand-1.2.0.zip", 200, Package, TimeSpan.FromMilliseconds(300), chunks: 20);
        var feed = UpdateFeed.TryParse(Feed(), out _)!;
        using var cancel = new CancellationTokenSource();

        var running = _source.DownloadAsync(feed, _folder, (done, _) => { if (done > 0) cancel.Cancel(); }, cancel.Token);
        var result = await running;

        Assert.Equal(UpdateDownload.Outcome.Cancelled, result.Result);
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData("1.2.0", "1.1.9", true)]
    [InlineData("1.10", "1.9.3", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.0", "1.2.0", false)]
    [InlineData("1.0.0", "1.2.0", false)]
    [InlineData("2.0.0+abc", "1.9", true)]
    public void Versions_compare_by_their_numbers(string feed, string installed, bool newer)
    {
        Assert.True(UpdateFeed.TryParseVersion(feed, out var f));
        Assert.True(UpdateFeed.TryParseVersion(installed, out var i));
        Assert.Equal(newer, UpdateFeed.IsNewer(f, i));
    }

    [Theory]
    [InlineData("https://vorrand.example/dl/Vorrand%201.2.zip", "Vorrand_1.2.zip")]
    [InlineData("https://vorrand.example/dl/..", "Vorrand-1.2.0.update")]
    [InlineData("https://vorrand.example/", "Vorrand-1.2.0.update")]
    public void The_package_keeps_a_safe_name_of_its_own(string url, string name)
    {
        var feed = new UpdateFeed(new Version(1, 2, 0), new Uri(url), PackageSha, "");

        Assert.Equal(name, UpdateSource.FileNameOf(feed));
    }
}
