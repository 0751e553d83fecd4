namespace Vorrand.Tests.Support;

/// <summary>Finds the checkout the tests were built from, for tests that read committed source content.</summary>
public static class RepoFolder
{
    /// <summary>The folder holding Vorrand.sln, above the test binaries.</summary>
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vorrand.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tests do not run inside a checkout of the game.");
    }
}
