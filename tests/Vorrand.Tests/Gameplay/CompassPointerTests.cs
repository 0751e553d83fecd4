using System.Numerics;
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

    public static TheoryData<Vector3, bool> OffScreen => new()
    {
        { new Vector3(60f, 0f, 0f), true },   // far to the right
        { new Vector3(-8f, 0f, -30f), false }, // behind the camera, to its left: it sits at the left edge
    };

    [Theory]
    [MemberData(nameof(OffScreen))]
    public void A_target_out_of_view_gets_an_arrow_at_the_screen_edge_on_its_side(Vector3 at, bool right)
    {
        _pointer.SetTarget(Target(at));
        RunFrames(2);

        Assert.Equal("circle", _pointer.GetComponent<Image>()!.Sprite);
        Assert.True(_arrow.ActiveSelf);
        Assert.True(_icon.GameObject.ActiveSelf);
        var bounds = ((RectTransform)_pointer.Transform).GetScreenBounds();
        float x = bounds.X + bounds.Width / 2f;
        // Clamped to the padding of 50 from each side.
        if (right)
            Assert.InRange(x, 669f, 671f);
        else
            Assert.InRange(x, 49f, 51f);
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
