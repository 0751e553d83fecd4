using Vorrand.Engine.Rendering.Raster;

namespace Vorrand.Engine.Content;

/// <summary>One sheet of sprites made in memory; the backend uploads it once and again whenever <see cref="Version"/> moves.</summary>
public sealed class SpriteAtlas(string name, RgbaImage image)
{
    /// <summary>The atlas's name, for logs.</summary>
    public string Name { get; } = name;

    /// <summary>The pixels (premultiplied RGBA, rows top first).</summary>
    public RgbaImage Image { get; } = image ?? throw new ArgumentNullException(nameof(image));

    /// <summary>Counts changes to the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the backend the pixels changed.</summary>
    public void MarkChanged() => Version++;
}
