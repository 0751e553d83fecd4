using System.Numerics;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

/// <summary>The headless measurer: every character half the font size wide, lines 1.2 sizes tall.</summary>
public class TextTests : UiTest
{
    private readonly Canvas _canvas;

    public TextTests() => _canvas = MakeCanvas();

    private Text Label(string content, Vector2 size, int fontSize = 10)
    {
        var text = MakeRect("label", _canvas.Transform, size).GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Content = content;
        return text;
    }

    private static string[] LineStrings(Text text) =>
        [.. text.Lines.Select(l => text.Content.Substring(l.Start, l.Length))];

    /// <summary>
    /// A width of 60 holds 12 characters, so the 11 of "hello world" fit and "foo" moves down.
    /// Spaces at a break belong to neither line, while the empty line between two newlines is kept.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 60f, new[] { "hello world", "foo" })]
    [InlineData("hello world foo", 200f, new[] { "hello world foo" })]
    [InlineData("a\n\nb", 200f, new[] { "a", "", "b" })]
    [InlineData("unbreakable", 30f, new[] { "unbrea", "kable" })] // a word alone too long breaks inside
    [InlineData("go  far   away", 30f, new[] { "go", "far", "away" })]
    public void Lines_wrap_between_words(string content, float width, string[] expected)
    {
        var text = Label(content, new Vector2(width, 500f));

        Assert.Equal(expected, LineStrings(text));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_both_ways()
    {
        // Ten characters at size s are 5s wide, so a width of 100 allows 20, but size 17 would be
        // 20.4 tall in a height of 20.
        var text = Label("abcdefghij", new Vector2(100f, 20f));
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 5;
        text.ResizeTextMaxSize = 40;

        Assert.Equal(16, text.DisplayFontSize); // height 1.2 x 16 = 19.2; width would allow 20

        text.GameObject.RectTransform!.SizeDelta = new Vector2(50f, 100f);
        Assert.Equal(10, text.DisplayFontSize); // now the width decides

        // Size 21 then fails on height: four lines of 25.2 make 100.8 in a height of 100.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.Content = "aa bb cc dd";
        // Wrapped: at 20 "aa bb" is exactly 50 wide and two lines are 48 tall; at 21 every word needs its own line.
        Assert.Equal(20, text.DisplayFontSize);
        Assert.Equal(["aa bb", "cc dd"], LineStrings(text));
    }

    [Fact]
    public void Best_fit_falls_back_to_the_minimum_when_nothing_fits()
    {
        var text = Label("a long sentence that cannot fit", new Vector2(20f, 5f));
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 8;

        // Even at size 8 a line is 9.6 tall in a height of 5, yet the first line stays.
        Assert.Equal(8, text.DisplayFontSize);
        Assert.Single(text.Lines); // truncated to the first line
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -7.5f, 12f)]
    [InlineData(TextAnchor.LowerRight, 85f, -26f)]
    public void Alignment_places_the_lines_in_the_rectangle(TextAnchor alignment, float firstX, float firstTop)
    {
        var text = Label("abc\nabcdef", new Vector2(200f, 100f));
        text.Alignment = alignment;

        var first = text.Lines[0];
        Near(new Vector2(firstX, firstTop), first.Position);
        Near(15f, first.Width);
        Near(firstTop - 12f, text.Lines[1].Position.Y);
    }

    [Fact]
    public void A_new_measurer_or_rectangle_lays_the_text_out_again()
    {
        var text = Label("one two three", new Vector2(55f, 100f));
        Assert.Equal(["one two", "three"], LineStrings(text));
        // Reading Lines again with nothing changed must not lay out anew, so the version stays.
        int version = text.LayoutVersion;
        _ = text.Lines;
        Assert.Equal(version, text.LayoutVersion);

        // An advance of 1 makes a character 10 wide: "one two" needs 70 of the 55, and all 13
        // characters need 130.
        Text.Measurer = new MonospaceTextMeasurer(advance: 1f);
        Assert.Equal(["one", "two", "three"], LineStrings(text));

        text.GameObject.RectTransform!.SizeDelta = new Vector2(1000f, 100f);
        Assert.Equal(["one two three"], LineStrings(text));
        Near(130f, text.PreferredWidth);
    }
}
