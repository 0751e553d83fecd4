using Vorrand.Flow;

namespace Vorrand.Tests;

public sealed class BoundaryTests
{
    // The build bans the names; this catches a ban silenced in a file, which still links the library in.
    [Theory]
    [InlineData("Jitter2")]
    [InlineData("Raylib-cs")]
    public void The_game_is_built_without_linking_the_libraries_behind_the_engine(string library)
    {
        var references = typeof(GameManager).Assembly.GetReferencedAssemblies().Select(a => a.Name);

        Assert.DoesNotContain(library, references);
    }
}
