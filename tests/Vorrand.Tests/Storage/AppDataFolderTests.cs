using Vorrand.Engine.Storage;
using Xunit;

namespace Vorrand.Tests.Storage;

public sealed class AppDataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        AppDataFolder.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void An_explicit_folder_is_created_and_becomes_current()
    {
        string wanted = Path.Combine(_folder.Path, "nested", "data");

        string used = AppDataFolder.Use(wanted);

        Assert.Equal(Path.GetFullPath(wanted), used);
        Assert.True(Directory.Exists(used));
        Assert.Equal(used, AppDataFolder.Current);
        Assert.Equal(Path.Combine(used, "StarContest"), AppDataFolder.PathOf("StarContest"));
    }

    [Fact]
    public void A_relative_folder_is_made_absolute()
    {
        string relative = Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(_folder.Path, "rel"));

        string used = AppDataFolder.Resolve(relative);

        Assert.True(Path.IsPathFullyQualified(used));
        Assert.True(Directory.Exists(Path.Combine(_folder.Path, "rel")));
    }

    [Fact]
    public void The_default_is_vorrand_in_the_user_data_folder()
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local))
            Assert.Throws<IOException>(() => AppDataFolder.DefaultPath);
        else
            Assert.Equal(Path.Combine(local, "Vorrand"), AppDataFolder.DefaultPath);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_gives_a_clear_error()
    {
        string file = _folder.File("a file");
        File.WriteAllText(file, "");

        var error = Assert.Throws<IOException>(() => AppDataFolder.Resolve(Path.Combine(file, "data")));

        Assert.Contains(Path.Combine(file, "data"), error.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", error.Message, StringComparison.Ordinal);
        Assert.False(AppDataFolder.IsSet);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/file")]
    [InlineData("..")]
    [InlineData("")]
    public void File_names_cannot_leave_the_folder(string name)
    {
        AppDataFolder.Use(_folder.Path);

        Assert.ThrowsAny<ArgumentException>(() => AppDataFolder.PathOf(name));
    }

    [Fact]
    public void Using_the_folder_before_the_host_sets_it_is_an_error()
    {
        Assert.Throws<InvalidOperationException>(() => AppDataFolder.Current);
    }
}
