/*
 * Checks how ContentLoader finds, reads and refuses assets. The loader is static, so the
 * constructor points its root at a temporary folder and Dispose resets it, which keeps one test's
 * root and registrations out of the next. Tests put JSON below that root through WriteAsset or
 * register assets in memory, load them back, and then read the captured log to see whether a
 * failure was reported.
 */
using System.Text.Json;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Tests.Storage;
using Xunit;

namespace Vorrand.Tests.Content;

public sealed class ContentLoaderTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly LogCapture _log = new();

    public ContentLoaderTests() => ContentLoader.Root = _root.Path;

    public void Dispose()
    {
        ContentLoader.Reset();
        _log.Dispose();
        _root.Dispose();
    }

    public enum Kind
    {
        Normal = 0,
        Bonus = 1,
        Event = 2,
    }

    public sealed class LevelAsset
    {
        public int number;
        public Kind kind;
        public string name = "";
        public List<float> radii = [];
    }

    [Fact]
    public void An_asset_file_round_trips_with_fields_and_the_enum_as_an_integer()
    {
        var level = new LevelAsset { number = 12, kind = Kind.Event, name = "Twelve", radii = [0.5f, 2.25f] };
        WriteAsset("Levels/Level 12", JsonSerializer.Serialize(level, JsonSettings.Options));
        // The raw text is checked because a round trip would also succeed if the enum were written
        // by name; Kind.Event must appear as 2.
        Assert.Contains("\"kind\":2", File.ReadAllText(Path.Combine(_root.Path, "Levels", "Level 12.json")), StringComparison.Ordinal);

        var loaded = ContentLoader.Load<LevelAsset>("Levels/Level 12");

        Assert.NotNull(loaded);
        Assert.Equal(12, loaded.number);
        Assert.Equal(Kind.Event, loaded.kind);
        Assert.Equal("Twelve", loaded.name);
        Assert.Equal([0.5f, 2.25f], loaded.radii);
        Assert.True(ContentLoader.Exists("Levels/Level 12"));
        Assert.True(ContentLoader.Exists(@"Levels\Level 12"));
        Assert.Empty(_log.Sink.Lines);
    }

    [Fact]
    public void A_missing_asset_gives_null_and_an_error_naming_it()
    {
        Assert.False(ContentLoader.Exists("Levels/Level 999"));
        Assert.Null(ContentLoader.Load<LevelAsset>("Levels/Level 999"));
        Assert.Null(ContentLoader.LoadText("Levels/Level 999"));

        // One error comes from Load and one from LoadText, so the Exists call above must not log
        // one: asking is not a failure.
        Assert.Equal(2, _log.At(LogLevel.Error).Count(line => line.Contains("Levels/Level 999", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The rows cover cut-off JSON, plain text, a wrong field type, an array in place of an object,
    /// and an empty file. The last, null, is valid JSON that deserializes to no object, and it must
    /// be reported like the others.
    /// </summary>
    [Theory]
    [InlineData("{ \"number\": 3, ")]
    [InlineData("not json at all")]
    [InlineData("{ \"number\": \"three\" }")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("null")]
    public void A_malformed_asset_gives_null_and_an_error(string text)
    {
        WriteAsset("Broken", text);

        Assert.Null(ContentLoader.Load<LevelAsset>("Broken"));

        string error = Assert.Single(_log.At(LogLevel.Error));
        Assert.Contains("\"Broken\"", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Levels/../../outside")]
    [InlineData(@"Levels\..\..\outside")]
    [InlineData("/outside")]
    [InlineData(@"\outside")]
    [InlineData(@"C:\outside")]
    [InlineData("//server/share/outside")]
    [InlineData("Levels//Level")]
    [InlineData("./Levels")]
    [InlineData("")]
    public void A_path_that_could_leave_the_content_folder_is_refused(string path)
    {
        // A real file just outside the root, so a refusal is not just "not found".
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root.Path)!, "outside.json"), "{\"number\":1}");
        // The planted file lies beside the root, not in it, so removing the temporary folder would
        // leave it behind; the finally block deletes it even when an assertion fails.
        try
        {
            Assert.False(ContentLoader.Exists(path));
            Assert.Null(ContentLoader.Load<LevelAsset>(path));
            Assert.Null(ContentLoader.FilePathOf(path));
            // Single allows just one error line for the three calls above together.
            Assert.Contains("refused", Assert.Single(_log.At(LogLevel.Error)), StringComparison.Ordinal);
            // Registration throws where the lookups return false or null.
            Assert.Throws<ArgumentException>(() => ContentLoader.RegisterText(path, "{}"));
        }
        finally
        {
            File.Delete(Path.Combine(Path.GetDirectoryName(_root.Path)!, "outside.json"));
        }
    }

    [Fact]
    public void Registered_assets_win_over_files_and_each_load_is_a_fresh_copy()
    {
        // The same path holds 1 in the file and 2 in the registration, so the number loaded tells
        // which source answered.
        WriteAsset("Tables/Rewards", """{"number":1}""");
        ContentLoader.Register("Tables/Rewards", new LevelAsset { number = 2, kind = Kind.Bonus });
        ContentLoader.RegisterText("Generated/Only", """{"number":3}""");

        var first = ContentLoader.Load<LevelAsset>("Tables/Rewards")!;
        // If Load handed out a shared object, this 99 would show up in the next load instead of 2.
        first.number = 99;

        Assert.Equal(2, ContentLoader.Load<LevelAsset>("Tables/Rewards")!.number);
        Assert.Equal(Kind.Bonus, ContentLoader.Load<LevelAsset>(@"Tables\Rewards")!.kind);
        Assert.Equal("""{"number":3}""", ContentLoader.LoadText("Generated/Only"));
        Assert.True(ContentLoader.Exists("Generated/Only"));

        Assert.True(ContentLoader.Unregister("Tables/Rewards"));
        // Unregistering uncovers the file again, hence 1.
        Assert.Equal(1, ContentLoader.Load<LevelAsset>("Tables/Rewards")!.number);
        ContentLoader.Reset();
        Assert.False(ContentLoader.Exists("Generated/Only"));
    }

    [Fact]
    public void The_default_root_is_content_next_to_the_program()
    {
        ContentLoader.Reset();

        Assert.Equal(Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "Content")), ContentLoader.Root);
    }

    private void WriteAsset(string resourcePath, string text)
    {
        // FilePathOf gives null for a refused path, so callers must pass a valid one. Subfolders
        // such as Levels are created first because WriteAllText does not create them.
        string file = ContentLoader.FilePathOf(resourcePath)!;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
