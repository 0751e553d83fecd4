using Vorrand.Engine.Scenes;

namespace Vorrand.Levels.Authoring;

/// <summary>Lays the children of its own node along another node's path.</summary>
public sealed class PathArrangeTarget : Component
{
    public ShapePath2D? path;
    public bool autoArrange = true;
    public bool arrangeInPlayMode;
    public bool preserveY;
    public bool faceTangent2D = true;
    public float upOffset;
    public bool includeInactiveChildren;

    /// <summary>Arranges the children once; call after editing the settings.</summary>
    public void SyncNow() => path?.ArrangeChildrenOn(Transform, preserveY, faceTangent2D, upOffset, includeInactiveChildren);

    protected override void Update()
    {
        if (autoArrange && path != null && (!AuthoringHost.IsGameRunning || arrangeInPlayMode)) SyncNow();
    }
}
