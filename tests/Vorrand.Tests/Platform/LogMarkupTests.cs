using Vorrand.Engine.Platform;
using Xunit;

namespace Vorrand.Tests.Platform;

public class LogMarkupTests
{
    private const string Esc = "\u001b";

    [Theory]
    [InlineData("<color=#FFEA4C>[RC]</color> ReviveCoin900", "[RC] ReviveCoin900")]
    [InlineData("<b>bold</b> and <i>slanted</i> <size=20>big</size>", "bold and slanted big")]
    [InlineData("<color=red>a <color=#0F0>b</color> c</color>", "a b c")]
    [InlineData("x < y and y > z", "x < y and y > z")] // not tags: kept
    [InlineData("player <none> joined", "player <none> joined")]
    [InlineData("<color=#XYZ123>odd</color>", "<color=#XYZ123>odd")] // a colour it cannot read is text; its close is still a tag
    [InlineData("unclosed <color=#FFFFFF", "unclosed <color=#FFFFFF")]
    [InlineData("", "")]
    public void Stripping_leaves_the_text_between_known_tags(string message, string expected)
    {
        Assert.Equal(expected, LogMarkup.Render(message, LogMarkupMode.Strip));
    }

    [Theory]
    [InlineData("<color=#FFEA4C>[RC]</color> x", Esc + "[38;2;255;234;76m[RC]" + Esc + "[39m x" + Esc + "[0m")]
    [InlineData("<color=#FFEA4CAA>a</color>", Esc + "[38;2;255;234;76ma" + Esc + "[39m" + Esc + "[0m")]
    [InlineData("<color=yellow>a", Esc + "[38;2;255;255;0ma" + Esc + "[0m")] // an unclosed colour ends with the line
    [InlineData("<color=red>a <color=#00F>b</color> c</color>",
        Esc + "[38;2;255;0;0ma " + Esc + "[38;2;0;0;255mb" + Esc + "[38;2;255;0;0m c" + Esc + "[39m" + Esc + "[0m")]
    [InlineData("<b>x</b>", Esc + "[1mx" + Esc + "[22m" + Esc + "[0m")]
    [InlineData("plain line", "plain line")]
    public void On_a_terminal_tags_become_ansi_colours(string message, string expected)
    {
        Assert.Equal(expected, LogMarkup.Render(message, LogMarkupMode.Ansi));
    }

    [Fact]
    public void Each_sink_renders_the_same_line_its_own_way()
    {
        var file = new StringWriter();
        var pipe = new StringWriter();
        var terminal = new StringWriter();
        new TextWriterLogSink(file).Write(LogLevel.Warning, "<color=#FFEA4C>[RC]</color> fetch failed");
        new TextWriterLogSink(pipe, markup: LogMarkupMode.Strip).Write(LogLevel.Warning, "<color=#FFEA4C>[RC]</color> fetch failed");
        new TextWriterLogSink(terminal, markup: LogMarkupMode.Ansi).Write(LogLevel.Warning, "<color=#FFEA4C>[RC]</color> fetch failed");

        Assert.Equal("[warning] <color=#FFEA4C>[RC]</color> fetch failed" + Environment.NewLine, file.ToString());
        Assert.Equal("[warning] [RC] fetch failed" + Environment.NewLine, pipe.ToString());
        Assert.StartsWith(Esc + "[33m[warning] " + Esc + "[0m" + Esc + "[38;2;255;234;76m[RC]", terminal.ToString());
        Assert.DoesNotContain("<color", terminal.ToString());
    }
}
