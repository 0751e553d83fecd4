using Vorrand.Art.Objects;
using Vorrand.Levels;

namespace Vorrand.Tests.Art.Objects;

public sealed class ObjectCatalogTests
{
    [Fact]
    public void Every_kind_fits_inside_its_size_classs_footprint_band()
    {
        // A level is laid out by size classes: a kind wider than its band would not drop into the hole
        // grown for its class.
        var problems = ObjectCatalog.All
            .Where(k => k.Footprint > ObjectCatalog.MaxFootprint(k.Size) || k.Footprint <= 0f || k.Height <= 0f)
            .Select(k => $"{k.Name}: {k.Footprint} across, {k.Height} tall, band of {k.Size} ends at {ObjectCatalog.MaxFootprint(k.Size)}");
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_theme_has_a_showpiece_of_each_of_the_three_largest_sizes()
    {
        // The late levels take their biggest goal from the theme's own kinds of these sizes.
        ItemSize[] largest = [ItemSize.Size_8, ItemSize.Size_9, ItemSize.Size_10];
        var missing = Enum.GetValues<ObjectTheme>().Where(t => t != ObjectTheme.Special)
            .SelectMany(t => largest.Where(s => !ObjectCatalog.All.Any(k => k.Theme == t && k.Size == s && k.Tag == ObjectTags.Eatable)).Select(s => $"{t} {s}"));
        Assert.Empty(missing);
    }

    [Fact]
    public void Names_are_unique_and_every_kind_is_found_by_its_name()
    {
        Assert.Equal(ObjectCatalog.All.Count, ObjectCatalog.All.Select(k => k.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.All(ObjectCatalog.All, k => Assert.Same(k, ObjectCatalog.Find(k.Name)));
        Assert.Null(ObjectCatalog.Find("Spaceship"));
    }
}
