using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Xunit;

namespace Vorrand.Tests.Foundation;

public sealed class UtilsValuesTests : FoundationTest
{
    [Theory]
    [InlineData("FF0000", 255, 0, 0, 255)]
    [InlineData("ffea4c", 255, 234, 76, 255)]
    [InlineData("00FF0080", 0, 255, 0, 128)]
    [InlineData("F00", 255, 0, 0, 255)]
    [InlineData("0F08", 0, 255, 0, 136)]
    public void Hex_colours_parse_in_all_four_lengths(string text, int r, int g, int b, int a) =>
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), Utils.ColorHexToRGB(text));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#FF0000")] // the "#" is added by the parser's caller, not part of the text
    [InlineData("GG0000")]
    [InlineData("FF0000F")]
    [InlineData("FFFFF")]
    [InlineData(" FF0000")]
    [InlineData("+F0000")]
    [InlineData("red")]
    public void Anything_else_gives_the_all_zero_colour(string? text) =>
        Assert.Equal(new Color(0f, 0f, 0f, 0f), Utils.ColorHexToRGB(text));

    [Fact]
    public void SetVector3_replaces_every_component() =>
        Assert.Equal(new Vector3(1, 2, 3), Utils.SetVector3(new Vector3(9, 9, 9), 1, 2, 3));

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 3)]
    [InlineData(4, 1)]
    [InlineData(-3, 5)] // a negative limit excludes nothing and never reaches past the end
    public void GetRandomItem_never_draws_the_last_limit_elements(int limit, int candidates)
    {
        int[] list = [0, 1, 2, 3, 4];

        var drawn = Enumerable.Range(0, 500).Select(_ => Utils.GetRandomItem(list, limit)).ToHashSet();

        Assert.Equal(Enumerable.Range(0, candidates).ToHashSet(), drawn);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void GetRandomItem_takes_the_first_element_when_the_limit_leaves_none(int limit)
    {
        string[] list = ["first", "second", "third", "fourth", "fifth"];

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("first", Utils.GetRandomItem(list, limit)));
    }

    [Fact]
    public void GetRandomItem_on_a_missing_or_empty_list_logs_and_gives_the_default()
    {
        Assert.Null(Utils.GetRandomItem<string>(null, 0));
        Assert.Equal(0, Utils.GetRandomItem(new List<int>(), 0));
        Assert.Equal(2, LogLines.Lines.Count);
    }

    [Fact]
    public void IsEmpty_and_IsNullOrEmpty()
    {
        Assert.True(Utils.IsEmpty<int>(null));
        Assert.True(Utils.IsEmpty(new List<int>()));
        Assert.True(Utils.IsEmpty(Lazy(0)));
        Assert.False(Utils.IsEmpty(new[] { 1 }));
        Assert.False(Utils.IsEmpty(Lazy(1)));

        Assert.True(Utils.IsNullOrEmpty(null));
        Assert.True(Utils.IsNullOrEmpty(""));
        Assert.False(Utils.IsNullOrEmpty(" "));

        static IEnumerable<int> Lazy(int count)
        {
            for (int i = 0; i < count; i++)
                yield return i;
        }
    }

    [Fact]
    public void RandomValue_draws_every_declared_value_and_nothing_else()
    {
        var powerups = Enumerable.Range(0, 300).Select(_ => EnumExtension.RandomValue<PowerupType>()).ToHashSet();
        var tabs = Enumerable.Range(0, 300).Select(_ => EnumExtension.RandomValue<BtnType>()).ToHashSet();

        Assert.Equal(Enum.GetValues<PowerupType>().ToHashSet(), powerups);
        Assert.Equal([BtnType.Home, BtnType.Skin, BtnType.Rank, BtnType.Map], tabs.Order());
    }
}
