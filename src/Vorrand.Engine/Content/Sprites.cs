using System.Diagnostics.CodeAnalysis;

namespace Vorrand.Engine.Content;

/// <summary>
/// Sprites by name, as images refer to them (<see cref="UI.Image.Sprite"/>). The game registers its atlas at
/// start-up; the backend looks names up when drawing. Registering a name again replaces it.
/// </summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.Ordinal);

    /// <summary>Number of sprites registered.</summary>
    public static int Count => ByName.Count;

    /// <summary>Every registered name.</summary>
    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>Adds or replaces a sprite; the rectangle must lie inside its atlas.</summary>
    public static void Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentException.ThrowIfNullOrEmpty(sprite.Name);
        var image = sprite.Atlas.Image;
        if (sprite.X < 0 || sprite.Y < 0 || sprite.Width <= 0 || sprite.Height <= 0
            || sprite.X + sprite.Width > image.Width || sprite.Y + sprite.Height > image.Height)
            throw new ArgumentException($"Sprite '{sprite.Name}' lies outside its {image.Width}x{image.Height} atlas.", nameof(sprite));
        var b = sprite.Border;
        if (b.Left < 0 || b.Right < 0 || b.Top < 0 || b.Bottom < 0 || b.Left + b.Right > sprite.Width || b.Top + b.Bottom > sprite.Height)
            throw new ArgumentException($"Sprite '{sprite.Name}' has borders larger than itself.", nameof(sprite));
        ByName[sprite.Name] = sprite;
    }

    /// <summary>The sprite of that name, if registered.</summary>
    public static bool TryGet(string name, [MaybeNullWhen(false)] out Sprite sprite) => ByName.TryGetValue(name, out sprite);

    /// <summary>True when a sprite of that name is registered.</summary>
    public static bool Contains(string name) => ByName.ContainsKey(name);

    /// <summary>Forgets every sprite (tests, a new atlas).</summary>
    public static void Clear() => ByName.Clear();
}
