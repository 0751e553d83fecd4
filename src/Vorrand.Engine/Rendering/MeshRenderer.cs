using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// Draws a shared <see cref="Rendering.Mesh"/> at its transform, tinted by <see cref="Color"/> (multiplied
/// with each part's colour). Enabled renderers sit in a registry that the backend walks every frame.
/// </summary>
public class MeshRenderer : Component
{
    private static readonly EnabledSet<MeshRenderer> Registry = new(static r => r._slot, static (r, slot) => r._slot = slot);
    private int _slot = -1;
    private Mesh _mesh = Mesh.Box;

    /// <summary>Enabled renderers on active objects, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> ActiveRenderers => Registry.Items;

    /// <summary>The number of enabled renderers.</summary>
    public static int ActiveCount => Registry.Count;

    /// <summary>The shape to draw; shared between renderers.</summary>
    public Mesh Mesh
    {
        get => _mesh;
        set => _mesh = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Tint with alpha; below 1 the renderer is drawn blended after the opaque ones.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a soft shadow is drawn on the ground under it.</summary>
    public bool CastShadow { get; set; } = true;

    /// <summary>Hidden renderers stay registered but are skipped.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The renderer at a registry index (for the backend's allocation-free walk).</summary>
    public static MeshRenderer GetActive(int index) => Registry[index];

    protected override void OnEnable()
    {
        Registry.Add(this);
    }

    // A copy starts outside the registry whatever slot its template held.
    protected override void OnCloned(Component template) => _slot = -1;

    protected override void OnDisable()
    {
        Registry.Remove(this);
    }
}
