using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// Keeps a camera at its target plus an offset, looking at the target, with optional damping. Tween
/// <see cref="FollowOffset"/> and <see cref="LensFieldOfView"/> to move or zoom it.
/// </summary>
public class CameraRig : Component
{
    private bool _placed;

    /// <summary>What the camera follows and looks at; without one the camera stays put.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Camera position relative to the target, in world axes.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 14f, -9f);

    /// <summary>The camera's vertical field of view in degrees, applied every late update.</summary>
    public float LensFieldOfView { get; set; } = 60f;

    /// <summary>Seconds for the camera to close most (63%) of the gap to its place; 0 snaps.</summary>
    public float Damping { get; set; }

    /// <summary>The driven camera; the camera on this object when not set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Puts the camera in place at once, skipping the damping (after a teleport or a scene start).</summary>
    public void SnapToTarget() => Place(0f, snap: true);

    protected override void OnEnable() => _placed = false;

    protected override void LateUpdate() => Place(GameTime.DeltaTime, snap: !_placed);

    private void Place(float deltaTime, bool snap)
    {
        var camera = Camera ??= GetComponent<Camera>();
        if (camera == null)
            return;
        camera.FieldOfView = LensFieldOfView;
        if (Follow == null || Follow.GameObject.IsDestroyed)
            return;

        var target = Follow.Position;
        var desired = target + FollowOffset;
        var position = desired;
        if (!snap && Damping > 0f)
        {
            // Frame-rate independent exponential approach.
            float t = 1f - MathF.Exp(-deltaTime / Damping);
            position = Vector3.Lerp(camera.Transform.Position, desired, t);
        }
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        _placed = true;
    }
}
