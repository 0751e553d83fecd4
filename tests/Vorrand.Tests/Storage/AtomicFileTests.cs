using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Xunit;

namespace Vorrand.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_write_replaces_the_content_and_leaves_only_the_target()
    {
        string path = _folder.File("StarContest");

        Assert.True(AtomicFile.WriteAllText(path, "a much longer first version of the file"));
        Assert.True(AtomicFile.WriteAllText(path, "ünï ✓"));

        Assert.Equal("ünï ✓", AtomicFile.ReadAllText(path));
        Assert.Equal("ünï ✓"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Bytes_round_trip_and_a_leftover_temporary_file_from_a_killed_write_is_taken_over()
    {
        string path = _folder.File("save.bin");
        File.WriteAllText(path + AtomicFile.TempSuffix, "half written by a process that died");

        Assert.True(AtomicFile.WriteAllBytes(path, new byte[] { 0, 1, 2, 255 }));

        Assert.Equal(new byte[] { 0, 1, 2, 255 }, AtomicFile.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void A_write_that_cannot_happen_returns_false_logs_an_error_and_keeps_the_old_file()
    {
        string blocked = _folder.File("blocked");
        Directory.CreateDirectory(blocked);

        Assert.False(AtomicFile.WriteAllText(blocked, "x"));
        Assert.False(AtomicFile.WriteAllText(_folder.File("missing/file.json"), "x"));

        Assert.True(Directory.Exists(blocked));
        Assert.Equal(2, _log.At(LogLevel.Error).Count());
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Reading_a_missing_or_unreadable_file_gives_null_with_a_log_line()
    {
        Assert.Null(AtomicFile.ReadAllText(_folder.File("never written")));
        Assert.Contains(_log.At(LogLevel.Info), line => line.Contains("never written", StringComparison.Ordinal));

        Directory.CreateDirectory(_folder.File("a folder"));
        Assert.Null(AtomicFile.ReadAllText(_folder.File("a folder")));
        Assert.Contains(_log.At(LogLevel.Warning), line => line.Contains("a folder", StringComparison.Ordinal));
    }

    [Fact]
    public void A_byte_order_mark_is_not_part_of_the_text()
    {
        string path = _folder.File("edited.json");
        File.WriteAllBytes(path, [.. "\uFEFF"u8, .. "{}"u8]);

        Assert.Equal("{}", AtomicFile.ReadAllText(path));
    }
}
