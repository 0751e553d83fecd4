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
    private Vector3 _look;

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

    /// <summary>
    /// Keeps the view inside <see cref="Ground.Main"/> (grown by <see cref="GroundMargin"/>): the camera comes
    /// closer when the platform is smaller than the view and stops following at its edges, so no sky shows past it.
    /// </summary>
    public bool BoundToGround { get; set; }

    /// <summary>How far past the ground's rectangle the view may reach (a rim standing round it, say).</summary>
    public float GroundMargin { get; set; }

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
        if (BoundToGround && Ground.Main is { } ground)
        {
            PlaceBounded(camera, ground, target, deltaTime, snap);
            return;
        }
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
        _look = target;
        _placed = true;
    }

    // Damps the point followed rather than the camera, then frames it: the bound holds in every frame.
    private void PlaceBounded(Camera camera, Ground ground, Vector3 target, float deltaTime, bool snap)
    {
        var look = target;
        if (!snap && Damping > 0f)
            look = Vector3.Lerp(_look, target, 1f - MathF.Exp(-deltaTime / Damping));
        var half = ground.Size * 0.5f + new Vector2(MathF.Max(0f, GroundMargin));
        var (position, framed) = CameraFraming.Frame(look, FollowOffset, LensFieldOfView, Camera.Aspect,
            ground.Center - half, ground.Center + half, ground.Height);
        camera.Transform.Position = position;
        camera.Transform.LookAt(framed);
        // What is held back at an edge stays held back: leaving it starts from where the camera is.
        _look = framed with { Y = target.Y };
        _placed = true;
    }
}
