using Vorrand.Desktop;

namespace Vorrand.Tests.Desktop;

public sealed class DesktopUrlOpenerTests
{
    [Theory]
    [InlineData(DesktopOs.Unix, "xdg-open")]
    [InlineData(DesktopOs.MacOS, "open")]
    public void On_unix_and_macos_the_address_is_the_openers_one_argument_and_no_shell_runs(DesktopOs os, string opener)
    {
        var url = new Uri("https://vorrand.example/a;b'c\"d$(x)&e=1 2");

        var info = DesktopUrlOpener.StartInfo(url, os);

        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([url.AbsoluteUri], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void On_windows_the_shell_gets_the_address_itself_and_other_schemes_are_refused_anywhere()
    {
        var url = new Uri("https://vorrand.example/privacy");

        var info = DesktopUrlOpener.StartInfo(url, DesktopOs.Windows);

        Assert.True(info.UseShellExecute);
        Assert.Equal(url.AbsoluteUri, info.FileName);
        Assert.Empty(info.ArgumentList);
        foreach (var os in Enum.GetValues<DesktopOs>())
            Assert.Throws<ArgumentException>(() => DesktopUrlOpener.StartInfo(new Uri("file:///etc/passwd"), os));
    }

    [Fact]
    public void A_folder_opens_in_the_file_manager_but_a_file_in_it_is_never_opened()
    {
        var folder = Directory.CreateTempSubdirectory("vorrand-open-");
        try
        {
            string package = Path.Combine(folder.FullName, "Vorrand-1.3.0.zip");
            File.WriteAllText(package, "not to be run");

            var info = DesktopUrlOpener.StartInfo(new Uri(folder.FullName + Path.DirectorySeparatorChar), DesktopOs.Unix);

            Assert.Equal("xdg-open", info.FileName);
            Assert.Equal([folder.FullName + Path.DirectorySeparatorChar], info.ArgumentList);
            Assert.Throws<ArgumentException>(() => DesktopUrlOpener.StartInfo(new Uri(package), DesktopOs.Unix));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
