using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>The hole as the level managers drive it: its nodes, its skin and its growth boosts (HoleManager).</summary>
public interface ILevelHole
{
    /// <summary>The hole's own object; hidden with the level.</summary>
    GameObject GameObject { get; }

    /// <summary>The hole's root node, moved to the spawn point when the level begins.</summary>
    Transform Player { get; }

    /// <summary>The node that shows the skin picture.</summary>
    Transform SkinTransform { get; }

    /// <summary>The compass arrow under the hole.</summary>
    Transform Arrow { get; }

    /// <summary>The point over the hole that screen fly-outs start from.</summary>
    Transform MoveObjectPos { get; }

    /// <summary>Shows the skin picture (a sprite name; null keeps the default look).</summary>
    void SetSkin(string? skinSprite);

    /// <summary>Two growth stages at once (the triple-size start).</summary>
    void ApplyHoleScaleLevel3();

    /// <summary>One growth stage (the pre-level hole booster).</summary>
    void ApplyBooster();

    /// <summary>The hole's current local scale, mid-tween included.</summary>
    Vector3 GetHoleScale();
}
