using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Gameplay;

public sealed class CompassPointerTests : EngineTest
{
    private readonly CompassPointer _pointer;
    private readonly GameObject _arrow;
    private readonly Image _icon;

    public CompassPointerTests()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent(new Camera { FieldOfView = 60f });
        cameraObject.Transform.Position = new Vector3(0f, 10f, -10f);
        cameraObject.Transform.LookAt(Vector3.Zero);
        var canvas = UiKit.CreateCanvas("HUD");
        var root = UiKit.Node("Compass", canvas.RectTransform).Fill();
        var pointerImage = UiKit.Image(root, "circle", Color.White, name: "Pointer");
        pointerImage.RectTransform.Centre(new Vector2(80f));
        _arrow = UiKit.Image(pointerImage.RectTransform, "arrow", Color.White, name: "Arrow").GameObject;
        _icon = UiKit.Image(pointerImage.RectTransform, "icon", Color.White, name: "Icon");
        _pointer = pointerImage.GameObject.AddComponent(new CompassPointer
        {
            _circleSprite = "circle",
            _crossHairSprite = "crosshair",
            _arrow = _arrow,
            TargetIcon = _icon,
        });
        RunFrames(1);
    }

    private Transform Target(Vector3 at)
    {
        var go = new GameObject("Target");
        go.Transform.Position = at;
        return go.Transform;
    }

    [Fact]
    public void A_target_in_view_gets_a_crosshair_on_it_and_no_arrow()
    {
        _pointer.SetTarget(Target(Vector3.Zero));
        RunFrames(2);

        Assert.True(_pointer.GameObject.ActiveSelf);
        Assert.Equal("crosshair", _pointer.GetComponent<Image>()!.Sprite);
        Assert.False(_arrow.ActiveSelf);
        var bounds = ((RectTransform)_pointer.Transform).GetScreenBounds();
        Assert.InRange(bounds.X + bounds.Width / 2f, 340f, 380f);
    }

    public static TheoryData<Vector3, string> OffScreen => new()
    {
        { new Vector3(60f, 0f, 0f), "right" },     // far to the right
        { new Vector3(-8f, 0f, -30f), "left" },    // behind the camera, to its left: it sits at the left edge
        { new Vector3(-20f, 100f, -100f), "left" }, // behind, mirrored into the screen: pushed out to the edge it leans to
        { new Vector3(0f, 100f, -100f), "bottom" }, // straight behind
    };

    [Theory]
    [MemberData(nameof(OffScreen))]
    public void A_target_out_of_view_gets_an_arrow_at_the_screen_edge_on_its_side_pointing_outward(Vector3 at, string edge)
    {
        _pointer.SetTarget(Target(at));
        RunFrames(2);

        Assert.Equal("circle", _pointer.GetComponent<Image>()!.Sprite);
        Assert.True(_arrow.ActiveSelf);
        Assert.True(_icon.GameObject.ActiveSelf);
        var (centre, points) = Placement();
        // Clamped to the padding of 50 from each side; the arrow turns the way it sits.
        switch (edge)
        {
            case "right":
                Assert.InRange(centre.X, 669f, 671f);
                Assert.True(points.X > 0f, $"points {points}");
                break;
            case "left":
                Assert.InRange(centre.X, 49f, 51f);
                Assert.True(points.X < 0f, $"points {points}");
                break;
            default:
                Assert.InRange(centre.Y, -1f, 1f);
                Assert.True(points.Y < -0.9f, $"points {points}");
                break;
        }
    }

    [Theory]
    [InlineData(80f, 60f)]
    [InlineData(1f, 1f)]
    public void A_screen_narrower_than_the_paddings_keeps_the_pointer_on_its_middle_line(float width, float height)
    {
        UiScreen.SetSize(width, height);
        _pointer.SetTarget(Target(new Vector3(60f, 0f, 0f)));

        RunFrames(2);

        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error); // a failing frame is logged, not thrown
        Assert.True(_arrow.ActiveSelf);
        Assert.InRange(Placement().Centre.X, width / 2f - 1f, width / 2f + 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_that_goes_away_takes_its_pointer_with_it(bool destroyed)
    {
        var target = Target(Vector3.Zero);
        _pointer.SetTarget(target);
        RunFrames(1);

        if (destroyed)
            GameObject.Destroy(target.GameObject);
        else
            target.GameObject.SetActive(false);
        RunFrames(2);

        Assert.False(_pointer.GameObject.ActiveSelf);
        Assert.Null(_pointer.Target);
    }

    // The pointer's centre on the screen, and the way its tip points (its up, turned).
    private (Vector2 Centre, Vector2 Points) Placement()
    {
        var bounds = ((RectTransform)_pointer.Transform).GetScreenBounds();
        var up = Vector3.Transform(Vector3.UnitY, _pointer.Transform.LocalRotation);
        return (new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f), new Vector2(up.X, up.Y));
    }

    [Fact]
    public void An_eaten_target_hides_its_pointer_at_once()
    {
        var target = Target(Vector3.Zero);
        var tag = target.GameObject.AddComponent<CollectibleTag>();
        _pointer.SetTarget(target);
        tag.SetCompass(_pointer);
        RunFrames(1);

        tag.RemoveCompass();

        Assert.False(_pointer.GameObject.ActiveSelf);
        Assert.Null(_pointer.Target);
    }
}
