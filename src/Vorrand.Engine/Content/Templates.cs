using System.Diagnostics.CodeAnalysis;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Content;

/// <summary>
/// Object templates (prefabs) by name, as data assets refer to them. The game's art registers its
/// templates at start-up; spawners look names up and copy them with <see cref="GameObject.Instantiate(GameObject, Transform?)"/>.
/// Registering a name again replaces it.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, GameObject> ByName = new(StringComparer.Ordinal);

    /// <summary>Number of templates registered.</summary>
    public static int Count => ByName.Count;

    /// <summary>Adds or replaces the template of that name.</summary>
    public static void Register(string name, GameObject template)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(template);
        ByName[name] = template;
    }

    /// <summary>The template of that name, if registered and not destroyed; an empty or null name finds nothing.</summary>
    public static bool TryGet(string? name, [MaybeNullWhen(false)] out GameObject template)
    {
        if (!string.IsNullOrEmpty(name) && ByName.TryGetValue(name, out var found) && !found.IsDestroyed)
        {
            template = found;
            return true;
        }
        template = null;
        return false;
    }

    /// <summary>True when a live template of that name is registered.</summary>
    public static bool Contains(string? name) => TryGet(name, out _);

    /// <summary>Removes the template of that name.</summary>
    public static bool Unregister(string name) => ByName.Remove(name);

    /// <summary>Forgets every template (tests, a new art set).</summary>
    public static void Clear() => ByName.Clear();
}
