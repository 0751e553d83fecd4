/*
 * Tests the pattern store: saving by type, looking up a type and deep-copying an entry.
 * SavePattern keeps one entry per type, and GetPattern returns that stored instance or a fresh
 * empty pattern. PatternObject makes a copy that can be edited without touching its source. Log
 * messages are observed through a memory sink that is added before a test and removed after it.
 */
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Levels.Authoring;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class PatternDatabaseTests : IDisposable
{
    readonly MemoryLogSink _log = new();

    /// <summary>
    /// The sink is registered on the static Log, so it has to be removed in Dispose or it would go
    /// on collecting messages from later tests.
    /// </summary>
    public PatternDatabaseTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    [Fact]
    public void Saving_a_stored_type_replaces_it_in_place()
    {
        var db = new PatternDatabase();
        db.SavePattern(new PatternEntry { type = PatternType.Circle });
        db.SavePattern(new PatternEntry { type = PatternType.Star });
        var replacement = new PatternEntry { type = PatternType.Circle, points = [Vector3.One] };
        db.SavePattern(replacement);

        // Circle keeps the first place after being saved again, so replacing an entry does not
        // reorder the library.
        Assert.Equal([PatternType.Circle, PatternType.Star], db.allPatterns.Select(p => p.type));
        Assert.Same(replacement, db.allPatterns[0]);
        Assert.Same(replacement, db.GetPattern(PatternType.Circle));
        Assert.Contains(_log.Lines, e => e.Message == "Save New Pattern of Star");
        Assert.Contains(_log.Lines, e => e.Message == "Override The Pattern of Circle");
    }

    [Fact]
    public void A_missing_type_gives_an_empty_pattern_and_leaves_the_library_alone()
    {
        var db = new PatternDatabase();
        db.SavePattern(new PatternEntry { type = PatternType.Grid3D });
        // The result is never null and carries the requested type, but it is not added to the
        // library, which still holds one pattern at the end.
        var missing = db.GetPattern(PatternType.PixelArt);
        Assert.Equal(PatternType.PixelArt, missing.type);
        Assert.Empty(missing.points);
        Assert.Equal(16, missing.smoothSegmentsPerEdge);
        Assert.Single(db.allPatterns);
    }

    [Fact]
    public void A_deep_copy_shares_no_list_with_its_source()
    {
        var source = new PatternEntry
        {
            type = PatternType.HalfMoon, closed = true, useBezier = true, smoothSegmentsPerEdge = 5,
            predefineShapes = new PredefineShapes { hmOuter = 3f, segments = 9, points = [Vector3.One] },
            points = [Vector3.UnitX], handleIn = [Vector3.UnitY], handleOut = [Vector3.UnitZ],
        };
        var copy = PatternDatabase.PatternObject(source);
        // The edits append, overwrite and clear, so a list shared with the source would show up in
        // the checks that follow.
        copy.points.Add(Vector3.One);
        copy.points[0] = Vector3.Zero;
        copy.handleIn.Clear();
        copy.handleOut.Add(Vector3.One);
        copy.predefineShapes.hmOuter = 9f;

        Assert.Equal([Vector3.UnitX], source.points);
        Assert.Equal([Vector3.UnitY], source.handleIn);
        Assert.Equal([Vector3.UnitZ], source.handleOut);
        Assert.Equal(3f, source.predefineShapes.hmOuter);
        Assert.True(copy.closed && copy.useBezier);
        Assert.Equal(5, copy.smoothSegmentsPerEdge);
        Assert.Equal(9, copy.predefineShapes.segments);
        // The points inside predefineShapes are the one part not carried over: the source has one,
        // the copy starts empty, while its numbers such as segments are kept.
        Assert.Empty(copy.predefineShapes.points);
    }
}
