namespace Vorrand.Engine.Storage;

/// <summary>
/// The folder where the game keeps preferences, saves, logs and analytics: the one given with
/// --data-dir, or "Vorrand" in the user's local data folder. The host resolves it once at start.
/// </summary>
public static class AppDataFolder
{
    /// <summary>The folder name under the platform's user data folder.</summary>
    public const string FolderName = "Vorrand";

    private static string? _current;

    /// <summary>The platform default: the user's local application data folder + "Vorrand" (not created).</summary>
    public static string DefaultPath
    {
        get
        {
            string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(root))
                throw new IOException("This system has no user data folder; choose one with --data-dir DIR.");
            return Path.Combine(root, FolderName);
        }
    }

    /// <summary>The folder set by <see cref="Use"/>; throws when the host has not set one yet.</summary>
    public static string Current =>
        _current ?? throw new InvalidOperationException("The app data folder is not set; the host calls AppDataFolder.Use at start.");

    /// <summary>True once the host has set the folder.</summary>
    public static bool IsSet => _current is not null;

    /// <summary>
    /// Returns the full path of <paramref name="explicitDirectory"/> (or the platform default when null
    /// or empty), creating it; throws an <see cref="IOException"/> that names the folder when it cannot.
    /// </summary>
    public static string Resolve(string? explicitDirectory)
    {
        string path = string.IsNullOrWhiteSpace(explicitDirectory) ? DefaultPath : explicitDirectory;
        try
        {
            path = Path.GetFullPath(path);
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"Cannot create the data folder \"{path}\": {e.Message} Choose another with --data-dir DIR.", e);
        }
    }

    /// <summary>Resolves the folder (see <see cref="Resolve"/>) and makes it <see cref="Current"/>.</summary>
    public static string Use(string? explicitDirectory) => _current = Resolve(explicitDirectory);

    /// <summary>Forgets the current folder (tests).</summary>
    public static void Reset() => _current = null;

    /// <summary>The full path of a file directly in the current folder; the name may not leave it.</summary>
    public static string PathOf(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (fileName.IndexOfAny(['/', '\\']) >= 0 || fileName is "." or ".." || Path.IsPathRooted(fileName))
            throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName));
        return Path.Combine(Current, fileName);
    }
}
