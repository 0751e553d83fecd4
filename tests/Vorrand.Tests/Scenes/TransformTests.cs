using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Scenes;

public sealed class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_parent_translation_rotation_and_scale()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns +Z into +X; scale 2 doubles the offset.
        Near(new Vector3(7, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        child.Transform.Position = new Vector3(5, 4, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(new Vector3(7, 0, 0)));
    }

    [Fact]
    public void Lossy_scale_and_world_pose_follow_a_change_above_after_they_were_read()
    {
        var grand = new GameObject("g");
        var parent = new GameObject("p", grand.Transform);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalScale = new Vector3(1, 2, 3);
        Near(new Vector3(1, 2, 3), child.Transform.LossyScale);
        Near(new Vector3(1, 0, 0), child.Transform.Position);

        grand.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.LocalScale = new Vector3(1, 1, 0.5f);
        grand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        Near(new Vector3(2, 4, 3), child.Transform.LossyScale);
        Near(new Vector3(0, 2, 0), child.Transform.Position);
        var m = child.Transform.LocalToWorldMatrix;
        var expected = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateTranslation(1, 0, 0) *
                       Matrix4x4.CreateScale(1, 1, 0.5f) * Matrix4x4.CreateScale(2) *
                       Matrix4x4.CreateFromQuaternion(grand.Transform.LocalRotation);
        Near(Vector3.Transform(new Vector3(1, 1, 1), expected), Vector3.Transform(new Vector3(1, 1, 1), m));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked_and_moves_activation_with_it()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(1, 2, 3);
        var off = new GameObject("off");
        off.Transform.LocalPosition = new Vector3(10, 0, 0);
        off.SetActive(false);

        a.Transform.SetParent(off.Transform);
        Near(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.False(a.ActiveInHierarchy);

        a.Transform.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-9, 2, 3), a.Transform.Position);
        Assert.True(a.ActiveInHierarchy);
        Assert.Contains(a, SceneManager.ActiveScene.RootObjects);
        Assert.Throws<InvalidOperationException>(() => off.Transform.SetParent(off.Transform));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 200, 300)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }
}
