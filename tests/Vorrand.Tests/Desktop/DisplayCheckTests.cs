using Vorrand.Engine.Raylib;

namespace Vorrand.Tests.Desktop;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData("", "", "DISPLAY is not set")]
    [InlineData(":74", "", "cannot open display ':74'")]
    [InlineData(":74", "Authorization required, but no authorization protocol specified\n\n",
        "cannot open display ':74': Authorization required, but no authorization protocol specified")]
    [InlineData(":1", "Maximum number of clients reached\r\nsecond line\n", "cannot open display ':1': Maximum number of clients reached; second line")]
    public void A_refused_display_is_told_in_one_line(string display, string said, string expected)
    {
        string reason = DisplayCheck.Reason(display, said);

        Assert.Equal(expected, reason);
        Assert.DoesNotContain('\n', reason);
        Assert.DoesNotContain('\r', reason);
    }
}
