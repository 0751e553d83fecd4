/*
 * Pins the JSON format that JsonSettings.Options gives to assets, using a sample type with fields,
 * an enum, an array and a dictionary. A change to naming, enum or case handling there would break
 * these tests.
 */
using System.Text.Json;
using Vorrand.Engine.Content;
using Xunit;

namespace Vorrand.Tests.Content;

public sealed class JsonSettingsTests
{
    public enum Shape
    {
        Cube = 0,
        Sphere = 1,
        Capsule = 2,
    }

    public sealed class Sample
    {
        public int levelNumber;
        public Shape shape;
        public string Title = "";
        public float[] sizes = [];
        public Dictionary<string, int> Counts = [];
    }

    [Fact]
    public void Fields_keep_their_names_and_enums_are_integers()
    {
        var sample = new Sample { levelNumber = 12, shape = Shape.Capsule, Title = "T", sizes = [1.5f], Counts = { ["Apple"] = 3 } };

        string json = JsonSerializer.Serialize(sample, JsonSettings.Options);

        // The whole string is compared, so field order counts as well: it follows the declarations
        // in Sample.
        Assert.Equal("""{"levelNumber":12,"shape":2,"Title":"T","sizes":[1.5],"Counts":{"Apple":3}}""", json);
    }

    [Fact]
    public void Member_names_are_case_sensitive()
    {
        // The two keys with the wrong case are skipped without an error and leave the defaults,
        // while shape matches and reads 1 as Sphere.
        var read = JsonSerializer.Deserialize<Sample>("""{"LevelNumber":5,"title":"x","shape":1}""", JsonSettings.Options)!;

        Assert.Equal(0, read.levelNumber);
        Assert.Equal("", read.Title);
        Assert.Equal(Shape.Sphere, read.shape);
    }

    [Fact]
    public void The_shared_options_cannot_be_changed()
    {
        Assert.True(JsonSettings.Options.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => JsonSettings.Options.PropertyNameCaseInsensitive = true);
    }
}
