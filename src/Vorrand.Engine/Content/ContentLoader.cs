using System.Text.Json;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;

namespace Vorrand.Engine.Content;

/// <summary>
/// Loads the game's data assets by resource path: "Levels/Level 12" is the file
/// "Levels/Level 12.json" under <see cref="Root"/>. Assets registered in memory win over files.
/// A missing, malformed or refused asset gives null and an error line; the game goes on.
/// </summary>
public static class ContentLoader
{
    /// <summary>The content folder's name next to the running program.</summary>
    public const string FolderName = "Content";

    /// <summary>The extension every asset file has; resource paths leave it out.</summary>
    public const string Extension = ".json";

    private static readonly Dictionary<string, string> Registered = new(StringComparer.Ordinal);
    private static string? _root;

    /// <summary>"Content" next to the running program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The folder resource paths are resolved against.</summary>
    public static string Root
    {
        get => _root ??= Path.GetFullPath(DefaultRoot);
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            _root = Path.GetFullPath(value);
        }
    }

    /// <summary>Registers an asset's JSON text under a resource path; it wins over a file there.</summary>
    public static void RegisterText(string resourcePath, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string path = ContentPath.Normalize(resourcePath, out string problem)
            ?? throw new ArgumentException($"Content path \"{resourcePath}\" is refused: {problem}.", nameof(resourcePath));
        Registered[path] = text;
    }

    /// <summary>Registers an asset object, stored as JSON so every load gets its own copy.</summary>
    public static void Register<T>(string resourcePath, T asset) where T : class
    {
        ArgumentNullException.ThrowIfNull(asset);
        RegisterText(resourcePath, JsonSerializer.Serialize(asset, JsonSettings.Options));
    }

    /// <summary>Removes a registered asset; files are untouched.</summary>
    public static bool Unregister(string resourcePath) =>
        ContentPath.Normalize(resourcePath, out _) is { } path && Registered.Remove(path);

    /// <summary>Drops every registered asset and restores the default root (tests).</summary>
    public static void Reset()
    {
        Registered.Clear();
        _root = null;
    }

    /// <summary>True when the asset is registered or its file exists; refused paths are false.</summary>
    public static bool Exists(string resourcePath)
    {
        if (ContentPath.Normalize(resourcePath, out _) is not { } path)
            return false;
        return Registered.ContainsKey(path) || (ContentPath.FileUnder(Root, path, Extension) is { } file && File.Exists(file));
    }

    /// <summary>The file an asset would load from, or null for a refused path (authoring tools write here).</summary>
    public static string? FilePathOf(string resourcePath) =>
        ContentPath.Normalize(resourcePath, out _) is { } path ? ContentPath.FileUnder(Root, path, Extension) : null;

    /// <summary>The asset's raw JSON text, or null with an error line.</summary>
    public static string? LoadText(string resourcePath)
    {
        if (ContentPath.Normalize(resourcePath, out string problem) is not { } path)
        {
            Log.Error($"Content path \"{resourcePath}\" is refused: {problem}.");
            return null;
        }
        if (Registered.TryGetValue(path, out string? registered))
            return registered;
        if (ContentPath.FileUnder(Root, path, Extension) is not { } file)
        {
            Log.Error($"Content path \"{resourcePath}\" is refused: it would leave the content folder.");
            return null;
        }
        if (!File.Exists(file))
        {
            Log.Error($"Content \"{path}\" not found (no file {file}).");
            return null;
        }
        return AtomicFile.ReadAllText(file) ?? LogUnreadable(path);
    }

    /// <summary>The asset read as <typeparamref name="T"/>, or null with an error line.</summary>
    public static T? Load<T>(string resourcePath) where T : class
    {
        string? text = LoadText(resourcePath);
        if (text is null)
            return null;
        try
        {
            var asset = JsonSerializer.Deserialize<T>(text, JsonSettings.Options);
            if (asset is null)
                Log.Error($"Content \"{resourcePath}\" is empty (null).");
            return asset;
        }
        catch (JsonException e)
        {
            Log.Error($"Content \"{resourcePath}\" is not valid JSON for {typeof(T).Name}: {e.Message}");
            return null;
        }
        catch (NotSupportedException e)
        {
            Log.Error($"Content \"{resourcePath}\" cannot be read as {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    private static string? LogUnreadable(string path)
    {
        Log.Error($"Content \"{path}\" could not be read.");
        return null;
    }
}
