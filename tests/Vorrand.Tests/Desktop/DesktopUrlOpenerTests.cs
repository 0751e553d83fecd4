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
}
