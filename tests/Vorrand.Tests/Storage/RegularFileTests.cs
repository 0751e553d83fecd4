using Vorrand.Engine.Storage;
using Xunit;

namespace Vorrand.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Only_a_missing_or_regular_file_may_be_written()
    {
        string regular = _folder.File("r.json");
        File.WriteAllText(regular, "");
        string fifo = _folder.File("pipe");
        Assert.True(SpecialFiles.TryMakeFifo(fifo), "mkfifo is needed for this test");

        Assert.Null(RegularFile.Refusal(_folder.File("none.json")));
        Assert.Null(RegularFile.Refusal(regular));
        Assert.Contains("is a directory", RegularFile.Refusal(_folder.Path));
        Assert.Contains("is a device", RegularFile.Refusal(SpecialFiles.Device(_folder.File("null"))));
        Assert.Contains("is a device", RegularFile.Refusal("/dev/null"));
        Assert.Contains("special file", RegularFile.Refusal(fifo));
    }

    [Fact]
    public void An_atomic_write_never_replaces_a_device_a_pipe_or_a_folder()
    {
        string device = SpecialFiles.Device(_folder.File("null"));
        string fifo = _folder.File("pipe");
        Assert.True(SpecialFiles.TryMakeFifo(fifo), "mkfifo is needed for this test");
        string folder = _folder.File("folder");
        Directory.CreateDirectory(folder);

        foreach (string path in new[] { device, fifo, folder })
        {
            Assert.False(AtomicFile.WriteAllText(path, "{}"));
            Assert.NotNull(RegularFile.Refusal(path)); // still what it was
            Assert.False(File.Exists(path + AtomicFile.TempSuffix));
        }
        Assert.True(Directory.Exists(folder));
    }
}
