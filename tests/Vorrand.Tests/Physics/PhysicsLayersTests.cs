using System.Numerics;
using Vorrand.Engine.Physics;

namespace Vorrand.Tests.Physics;

public sealed class PhysicsLayersTests : PhysicsTest
{
    private const int Props = 8;
    private const int Falling = 9;

    [Fact]
    public void Names_masks_and_the_matrix_agree_and_a_new_host_starts_clean()
    {
        PhysicsLayers.SetLayerName(Props, "Props");
        PhysicsLayers.SetLayerName(Falling, "Falling");
        PhysicsLayers.IgnoreLayerCollision(Falling, PhysicsLayers.Default);

        Assert.Equal(Falling, PhysicsLayers.NameToLayer("Falling"));
        Assert.Equal("Props", PhysicsLayers.LayerToName(Props));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Nope"));
        Assert.Equal("", PhysicsLayers.LayerToName(40));
        Assert.Equal((1 << Props) | (1 << Falling), LayerMask.GetMask("Props", "Falling", "Nope").Value);

        Assert.True(PhysicsLayers.GetIgnoreLayerCollision(PhysicsLayers.Default, Falling));
        Assert.True(PhysicsLayers.GetIgnoreLayerCollision(Falling, PhysicsLayers.Default));
        Assert.False(PhysicsLayers.GetIgnoreLayerCollision(Falling, Props));
        Assert.False(PhysicsLayers.GetCollisionMask(Falling).Contains(PhysicsLayers.Default));
        Assert.True(PhysicsLayers.GetCollisionMask(Falling).Contains(Falling));
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.IgnoreLayerCollision(32, 0));

        using (new Engine.Hosting.HeadlessHost())
        {
            Assert.Equal(-1, PhysicsLayers.NameToLayer("Falling"));
            Assert.False(PhysicsLayers.GetIgnoreLayerCollision(PhysicsLayers.Default, Falling));
        }
    }

    [Fact]
    public void A_body_on_an_ignored_layer_falls_through_and_one_on_a_colliding_layer_lands()
    {
        PhysicsLayers.IgnoreLayerCollision(Falling, PhysicsLayers.Default);
        Platform();
        var lands = Box(new Vector3(-2f, 2f, 0f), Props);
        var falls = Box(new Vector3(2f, 2f, 0f), Falling);

        RunFrames(120);

        Assert.InRange(lands.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(falls.Transform.Position.Y < -3f, $"fell to {falls.Transform.Position.Y}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_a_resting_box_to_a_layer_that_ignores_the_platform_drops_it(bool waitForSleep)
    {
        PhysicsLayers.IgnoreLayerCollision(Falling, PhysicsLayers.Default);
        Platform();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        RunFrames(30);
        if (waitForSleep)
            Assert.True(RunUntil(() => box.IsSleeping, 600), "the box never fell asleep");
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);

        box.GameObject.Layer = Falling;
        RunFrames(60);

        Assert.True(box.Transform.Position.Y < -3f, $"still at {box.Transform.Position.Y}");
    }

    [Fact]
    public void Changing_the_matrix_at_run_time_drops_what_rests_on_the_platform()
    {
        Platform();
        var box = Box(new Vector3(0f, 0.5f, 0f), Props);
        Assert.True(RunUntil(() => box.IsSleeping, 600));

        PhysicsLayers.IgnoreLayerCollision(Props, PhysicsLayers.Default);
        RunFrames(60);

        Assert.True(box.Transform.Position.Y < -3f, $"still at {box.Transform.Position.Y}");
    }
}
