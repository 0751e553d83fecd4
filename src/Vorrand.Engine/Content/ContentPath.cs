namespace Vorrand.Engine.Content;

/// <summary>Checks resource paths: relative, '/'-separated, and never able to leave the content folder.</summary>
internal static class ContentPath
{
    /// <summary>The path with '/' separators, or null with the reason it is refused.</summary>
    public static string? Normalize(string? resourcePath, out string problem)
    {
        if (string.IsNullOrWhiteSpace(resourcePath))
        {
            problem = "it is empty";
            return null;
        }
        string path = resourcePath.Replace('\\', '/');
        if (path.StartsWith('/') || path.Contains(':') || Path.IsPathRooted(resourcePath))
        {
            problem = "it must be relative to the content folder";
            return null;
        }
        foreach (string part in path.Split('/'))
        {
            if (part == "..")
            {
                problem = "\"..\" would leave the content folder";
                return null;
            }
            if (part.Length == 0 || part == "." || part.Contains('\0'))
            {
                problem = "it has an empty, \".\" or invalid part";
                return null;
            }
        }
        problem = "";
        return path;
    }

    /// <summary>The file for a checked path under <paramref name="root"/>, or null if it would land outside.</summary>
    public static string? FileUnder(string root, string normalizedPath, string extension)
    {
        string file = Path.GetFullPath(Path.Combine(root, normalizedPath + extension));
        string prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return file.StartsWith(prefix, StringComparison.Ordinal) ? file : null;
    }
}
