using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// Alpha, interactability and pointer blocking for a whole subtree. Nested groups multiply their alphas and
/// combine the flags (all must allow) up to a group that ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything under the group, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Selectables under the group accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics under the group can be hit by pointers; off lets pointers through to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the combination here: groups above this one have no effect below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha and flags of every active group from <paramref name="transform"/> upward.</summary>
    public static void GetEffective(Transform transform, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = blocksRaycasts = true;
        for (var t = transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    alpha *= group._alpha;
                    interactable &= group.Interactable;
                    blocksRaycasts &= group.BlocksRaycasts;
                    stop |= group.IgnoreParentGroups;
                }
            }
            if (stop)
                return;
        }
    }

    /// <summary>True unless a group above <paramref name="transform"/> forbids interaction.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        GetEffective(transform, out _, out bool interactable, out _);
        return interactable;
    }
}
