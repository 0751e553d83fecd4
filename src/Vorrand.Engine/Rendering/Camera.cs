using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's +Z with +Y up and +X to the right of the screen.
/// Matrices use the row-vector convention of System.Numerics and OpenGL clip space (depth -1 to 1).
/// </summary>
public class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>Size in pixels of the virtual screen that screen points refer to; the same screen the interface lays out on.</summary>
    public static Vector2 ScreenSize
    {
        get => UI.UiScreen.Size;
        set => UI.UiScreen.SetSize(value.X, value.Y);
    }

    /// <summary>The first enabled camera, or null.</summary>
    public static Camera? Main => EnabledCameras.Count > 0 ? EnabledCameras[0] : null;

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => EnabledCameras;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane; rays start on it.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float FarClipPlane { get; set; } = 300f;

    /// <summary>Clear colour of the frame when the render settings draw no gradient.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(196, 222, 255);

    /// <summary>Width over height of the virtual screen.</summary>
    public static float Aspect => ScreenSize.Y > 0f ? ScreenSize.X / ScreenSize.Y : 1f;

    /// <summary>World to eye space; the eye looks down -Z as OpenGL expects.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var inverseRotation = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
            // The engine's camera looks along +Z with +X right; OpenGL's eye looks along -Z: flip Z.
            return Matrix4x4.CreateTranslation(-Transform.Position) * inverseRotation * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>Eye to clip space for the virtual screen's aspect.</summary>
    public Matrix4x4 ProjectionMatrix => GetProjectionMatrix(Aspect);

    /// <summary>Eye to clip space for a given aspect (width over height).</summary>
    public Matrix4x4 GetProjectionMatrix(float aspect)
    {
        float near = NearClipPlane;
        float far = FarClipPlane;
        float f = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>
    /// A world point in virtual screen pixels (x right, y down, from the top-left corner); z is the distance
    /// in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        float w = clip.W;
        if (MathF.Abs(w) < 1e-7f)
            w = 1e-7f;
        float x = (clip.X / w * 0.5f + 0.5f) * ScreenSize.X;
        float y = (0.5f - clip.Y / w * 0.5f) * ScreenSize.Y;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>The ray from the near plane through a virtual screen point (pixels, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        float ndcX = screen.X / ScreenSize.X * 2f - 1f;
        float ndcY = 1f - screen.Y / ScreenSize.Y * 2f;
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        var origin = Transform.Position + Vector3.Transform(local * NearClipPlane, rotation);
        return new Ray(origin, direction);
    }

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);
}
