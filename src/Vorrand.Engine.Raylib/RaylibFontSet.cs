using Vorrand.Engine.UI;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// The fonts the interface draws with, each rasterised at a few pixel sizes so common sizes draw 1:1 and the rest
/// scale down slightly from the next size up. Measures text for layout with the same glyphs it draws, so
/// wrapping and best fit match the screen exactly. Names it does not know use the first font loaded.
/// </summary>
public sealed class RaylibFontSet : ITextMeasurer, IDisposable
{
    private readonly Dictionary<string, FontFace[]> _families = new(StringComparer.Ordinal);
    private readonly UiTexturePage _page;
    private FontFace[]? _default;

    internal RaylibFontSet(UiTexturePage page) => _page = page;

    /// <summary>Line height as a share of the font size (raylib's size spans ascent to descent).</summary>
    public float LineHeightFactor { get; set; } = 1.15f;

    /// <summary>True once a font is loaded.</summary>
    public bool HasFonts => _default != null;

    /// <summary>
    /// Loads a TrueType font under <paramref name="name"/> at every size in <paramref name="sizes"/> with the
    /// characters the game shows: printable ASCII, Latin-1 and a few typographic signs (× • … – — quotes €).
    /// </summary>
    public void Load(string name, string path, IReadOnlyList<int> sizes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font file not found: {path}", path);
        if (sizes.Count == 0)
            throw new ArgumentException("At least one size is needed.", nameof(sizes));
        var codepoints = Codepoints();
        var faces = sizes.Distinct().Order().Select(s => new FontFace(path, s, codepoints, _page)).ToArray();
        if (_families.TryGetValue(name, out var old))
            DisposeFaces(old);
        _families[name] = faces;
        _default ??= faces;
    }

    public float MeasureWidth(string font, int fontSize, ReadOnlySpan<char> text)
    {
        var face = Pick(font, fontSize);
        return face == null ? text.Length * fontSize * 0.5f : face.MeasureBase(text) * fontSize / face.BaseSize;
    }

    public float LineHeight(string font, int fontSize) => fontSize * LineHeightFactor;

    /// <summary>The face drawn for a font and size: the smallest at least that size, else the largest.</summary>
    internal FontFace? Pick(string font, int fontSize)
    {
        if (!_families.TryGetValue(font, out var faces))
            faces = _default;
        if (faces == null)
            return null;
        for (int i = 0; i < faces.Length; i++)
            if (faces[i].BaseSize >= fontSize)
                return faces[i];
        return faces[^1];
    }

    public void Dispose()
    {
        foreach (var faces in _families.Values)
            DisposeFaces(faces);
        _families.Clear();
        _default = null;
    }

    private static void DisposeFaces(FontFace[] faces)
    {
        foreach (var face in faces)
            face.Dispose();
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }
}
