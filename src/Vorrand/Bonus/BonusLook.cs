using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Bonus;

/// <summary>The bonus level's own colours: a gilded floor with purple rims, so no one mistakes it for a normal level.</summary>
public static class BonusLook
{
    public static readonly Color FloorA = Color.FromBytes(255, 234, 150);
    public static readonly Color FloorB = Color.FromBytes(250, 206, 104);
    public static readonly Color FloorEdge = Color.FromBytes(196, 132, 52);
    public static readonly Color Rim = Color.FromBytes(150, 92, 222);

    private static readonly List<MeshRenderer> Renderers = [];

    /// <summary>Repaints a spawned platform in the bonus colours.</summary>
    public static void Gild(GameObject platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        if (platform.GetComponent<Ground>() is { } ground)
        {
            ground.ColorA = FloorA;
            ground.ColorB = FloorB;
            ground.EdgeColor = FloorEdge;
        }
        Renderers.Clear();
        platform.GetComponentsInChildren(Renderers, includeInactive: true);
        for (int i = 0; i < Renderers.Count; i++)
            Renderers[i].Color = Rim;
        Renderers.Clear();
    }
}
