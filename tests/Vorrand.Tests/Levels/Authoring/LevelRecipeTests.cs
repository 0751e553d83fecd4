/*
 * Covers lookup and copying in the item and level databases that hold authoring recipes. Lookups
 * go by exact item name or level number and give null when nothing matches. The copy functions are
 * static and take a single entry; the tests check that nested objects and lists are new instances
 * while their values stay equal. The item thumbnail is the exception, as a copy drops it.
 */
using System.Numerics;
using Vorrand.Levels;
using Vorrand.Levels.Authoring;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class LevelRecipeTests
{
    [Fact]
    public void Items_are_found_by_exact_name_and_copied_without_their_thumbnail()
    {
        // The null slot must be skipped without a failure, and of the two entries named "Cup" the
        // first one wins, so "Cup A" is expected.
        var items = new ItemDatabase
        {
            items = [null!, new ItemEntry { name = "Cup", prefab = "Cup A", preview = "cup_thumb", icon = "cup_icon" }, new ItemEntry { name = "Cup", prefab = "Cup B" }],
        };

        Assert.Equal("Cup A", items.GetItem("Cup"));
        // Matching is case-sensitive, so "cup" finds nothing.
        Assert.Null(items.GetItem("cup"));
        Assert.Null(items.GetItem("Plate"));

        // Index 1 is the first real entry, because index 0 holds the null.
        var copy = ItemDatabase.ItemObject(items.items[1]);
        Assert.NotSame(items.items[1], copy);
        Assert.Equal(("Cup", "Cup A", "cup_icon", (string?)null), (copy.name, copy.prefab, copy.icon, copy.preview));
    }

    [Fact]
    public void A_level_recipe_is_found_by_number_and_its_copy_shares_nothing_that_can_change()
    {
        // A field the copy forgets is noticed only if its value here differs from the type's
        // default, so give a new field an unusual value and add it to the comparisons below.
        var group = new SubLevelEntry
        {
            patternEntry = new PatternEntry { type = PatternType.Circle, closed = true, points = [Vector3.Zero, Vector3.UnitX] },
            patternScale = new Vector3(2, 1, 2),
            patternPadding = 0.5f,
            position = new Vector3(1, 0, -1),
            rotation = 45,
            pointCountOnEdge = 4,
            itemLocalScale = new Vector3(0.5f),
            icon = "cup_icon",
            itemEntry = new ItemEntry { name = "Cup", prefab = "Cup A", preview = "thumb", icon = "cup_icon" },
            itemRotation = new Vector3(0, 90, 0),
            collectibleType = CollectibleType.Eatable,
            itemCount = 12,
            itemScore = 3,
            sizeOfItem = ItemSize.Size_4,
            lookAtCenter = true,
        };
        var recipe = new LevelEntry
        {
            levelNumber = 8,
            levelCompleteTime = 120,
            levelDifficulty = LevelDifficulty.Medium,
            platform = "Platform Square",
            platformTransform = new PlatformTransform { position = new Vector3(0, -1, 0) },
            subLevelEntries = [group],
        };
        // The first LevelData is left as constructed, so the search has to get past an entry that
        // is not level 8 before it finds the recipe.
        var database = new LevelDatabase { allLevels = [new LevelData(), new LevelData { levelEntry = recipe }] };

        // GetLevel hands out the stored recipe itself, not a copy; callers that want to edit
        // freely need LevelObject.
        Assert.Same(recipe, database.GetLevel(8)!.levelEntry);
        Assert.Null(database.GetLevel(9));

        var copy = LevelDatabase.LevelObject(recipe);
        Assert.Equal((8, 120, LevelDifficulty.Medium, "Platform Square"), (copy.levelNumber, copy.levelCompleteTime, copy.levelDifficulty, copy.platform));
        // A different instance with an equal position is what makes this a copy: sharing the pose
        // would let an edit to one recipe move the other's platform.
        Assert.NotSame(recipe.platformTransform, copy.platformTransform);
        Assert.Equal(recipe.platformTransform.position, copy.platformTransform!.position);
        Assert.NotSame(recipe.subLevelEntries, copy.subLevelEntries);
        var g = Assert.Single(copy.subLevelEntries);
        Assert.NotSame(group, g);
        Assert.NotSame(group.itemEntry, g.itemEntry);
        Assert.Null(g.itemEntry!.preview);
        Assert.NotSame(group.patternEntry, g.patternEntry);
        // The point list needs its own check, since a new PatternEntry could still hold the
        // source's list and pass the line above.
        Assert.NotSame(group.patternEntry!.points, g.patternEntry!.points);
        Assert.Equal(group.patternEntry.points, g.patternEntry.points);
        // Tuples compare field by field by value, so one assertion covers many fields, provided
        // both sides list them in the same order.
        Assert.Equal(
            (group.patternScale, group.patternPadding, group.position, group.rotation, group.pointCountOnEdge, group.itemLocalScale, group.icon),
            (g.patternScale, g.patternPadding, g.position, g.rotation, g.pointCountOnEdge, g.itemLocalScale, g.icon));
        Assert.Equal(
            (group.itemRotation, group.collectibleType, group.itemCount, group.itemScore, group.sizeOfItem, group.lookAtCenter, "Cup A"),
            (g.itemRotation, g.collectibleType, g.itemCount, g.itemScore, g.sizeOfItem, g.lookAtCenter, g.itemEntry.prefab));
    }
}
