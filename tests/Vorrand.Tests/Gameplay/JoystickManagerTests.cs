using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Scenes.Game;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Gameplay;

public sealed class JoystickManagerTests : EngineTest
{
    private readonly TestLevel _level;
    private readonly HoleManager _hole;
    private readonly JoystickManager _stick;
    private readonly RectTransform _base;

    private sealed class TestLevel : BaseGameplayManager
    {
        public int Starts;

        public override void StartGame() => Starts++;
    }

    public JoystickManagerTests()
    {
        GameLayers.Setup();
        _hole = HoleBuilder.Build(Vector3.Zero, null);
        _level = new GameObject("Level").AddComponent(new TestLevel { holeManager = _hole, hasGameBegun = true, allObjectSpawn = true });
        var canvas = UiKit.CreateCanvas("UI");
        var area = UiKit.Image(canvas.RectTransform, null, Color.White, name: "Area", raycast: true);
        area.RectTransform.Fill();
        var knobBase = UiKit.Image(area.RectTransform, null, Color.White, name: "Base");
        knobBase.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(200f));
        _base = knobBase.RectTransform;
        var knob = UiKit.Image(_base, null, Color.White, name: "Knob");
        knob.RectTransform.Centre(new Vector2(80f));
        var stick = knobBase.GameObject.AddComponent(new JoyStick { Knob = knob.RectTransform });
        _stick = area.GameObject.AddComponent(new JoystickManager { joystick = stick, hole = _hole, wallLayer = LayerMask.FromLayer(GameLayers.Wall) });
        RunFrames(1);
    }

    private static PointerEventData Pointer(int id, Vector2 at) => new() { PointerId = id, Position = at };

    private Vector2 BaseCentre()
    {
        var bounds = _base.GetScreenBounds();
        return new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }

    [Fact]
    public void The_first_finger_owns_the_drag_and_starts_the_level_a_second_one_changes_nothing()
    {
        var at = new Vector2(300f, 400f);
        _stick.OnPointerDown(Pointer(1, at));
        var centre = BaseCentre();
        _stick.OnDrag(Pointer(1, centre + new Vector2(50f, 0f)));
        var amount = _stick.MovementAmount;

        _stick.OnPointerDown(Pointer(2, new Vector2(600f, 900f)));
        _stick.OnDrag(Pointer(2, centre + new Vector2(-90f, 0f)));
        _stick.OnPointerUp(Pointer(2, centre));

        Assert.Equal(1, _level.Starts);
        Assert.True(_stick.IsDragging);
        Assert.Equal(amount, _stick.MovementAmount);
        Assert.Equal(0.5f, amount.X, 2);

        _stick.OnPointerUp(Pointer(1, centre));
        Assert.False(_stick.IsDragging);
        Assert.Equal(Vector2.Zero, _stick.MovementAmount);
    }

    [Theory]
    [InlineData("not begun")]
    [InlineData("still spawning")]
    [InlineData("paused")]
    public void Until_the_level_is_ready_and_running_no_touch_or_key_moves_the_hole_or_starts_it(string state)
    {
        switch (state)
        {
            case "not begun":
                _level.hasGameBegun = false;
                break;
            case "still spawning":
                _level.allObjectSpawn = false;
                break;
            default:
                _level.HoldPause(PauseReason.PauseScreen);
                break;
        }
        var start = _level.Player!.Position;

        _stick.OnPointerDown(Pointer(0, new Vector2(360f, 400f)));
        _stick.SteerInput = new Vector2(1f, 0f); // the way keys and the bot steer
        RunFrames(30);

        Assert.False(_stick.IsDragging);
        Assert.Equal(0, _level.Starts);
        Assert.Equal(start, _level.Player.Position);

        // Once ready, the same input takes.
        _level.hasGameBegun = true;
        _level.allObjectSpawn = true;
        _level.ReleasePause(PauseReason.PauseScreen);
        RunFrames(30);
        Assert.Equal(1, _level.Starts);
        Assert.True(_level.Player.Position.X > start.X);
    }

    [Fact]
    public void The_ring_hides_under_a_pause_and_comes_back_with_play()
    {
        var ring = _base.GameObject;
        ring.SetActive(true);

        _level.HoldPause(PauseReason.Win);
        RunFrames(1);
        Assert.False(ring.ActiveSelf);

        _level.ReleasePause(PauseReason.Win);
        RunFrames(1);
        Assert.True(ring.ActiveSelf);
    }

    [Fact]
    public void The_knob_stays_on_its_circle_so_a_far_drag_moves_at_full_speed_only()
    {
        _stick.OnPointerDown(Pointer(0, new Vector2(360f, 400f)));
        var centre = BaseCentre();

        _stick.OnDrag(Pointer(0, centre + new Vector2(0f, 200f)));

        Assert.Equal(1f, _stick.MovementAmount.Length(), 3);
        Assert.Equal(1f, _stick.MovementAmount.Y, 3);
    }

    [Fact]
    public void A_floating_base_stays_fully_on_screen_for_a_touch_at_the_edge()
    {
        _stick.OnPointerDown(Pointer(0, new Vector2(2f, 3f)));

        var bounds = _base.GetScreenBounds();
        Assert.True(bounds.X >= -0.01f && bounds.Y >= -0.01f, $"base at {bounds.X}, {bounds.Y}");
    }

    [Fact]
    public void A_wall_stops_the_motion_toward_it_while_sliding_along_it_goes_on()
    {
        var wall = new GameObject("Wall") { Layer = GameLayers.Wall };
        wall.Transform.Position = new Vector3(0.88f, 0.4f, 0f);
        wall.Transform.LocalScale = new Vector3(0.4f, 0.8f, 20f);
        wall.AddComponent(new BoxCollider { Size = Vector3.One });
        // Once the hole's opening tween is over, the probe's reach is the hole's own.
        RunFrames(30);
        _level.raycastDistance = 0.7f;

        _stick.OnPointerDown(Pointer(0, new Vector2(360f, 400f)));
        var centre = BaseCentre();
        _stick.OnDrag(Pointer(0, centre + new Vector2(70f, 70f)));
        RunFrames(60);

        var at = _hole.Transform.Position;
        Assert.Equal(0f, at.X, 3);
        Assert.True(at.Z > 1f, $"slid to z {at.Z}");
    }

    private static float Gap(Vector3 hole, Vector2 wallMin, Vector2 wallMax)
    {
        var p = new Vector2(hole.X, hole.Z);
        return Vector2.Distance(p, Vector2.Clamp(p, wallMin, wallMax));
    }

    [Fact]
    public void The_whole_opening_keeps_off_a_wall_corner_the_probes_miss_and_off_a_wall_it_grows_into()
    {
        var block = new GameObject("Block") { Layer = GameLayers.Wall };
        block.Transform.Position = new Vector3(1.5f, 0.4f, 1.5f);
        block.Transform.LocalScale = new Vector3(1f, 0.8f, 1f);
        block.AddComponent(new BoxCollider { Size = Vector3.One });
        RunFrames(30);
        float radius = _hole.holePipeMesh!.WorldRadius;

        // Heading straight at the corner: neither the forward nor the sideways probe sees the block.
        _stick.OnPointerDown(Pointer(0, new Vector2(360f, 400f)));
        _stick.OnDrag(Pointer(0, BaseCentre() + new Vector2(70f, 70f)));
        for (int i = 0; i < 90; i++)
        {
            RunFrames(1);
            Assert.True(Gap(_hole.Transform.Position, new(1f, 1f), new(2f, 2f)) >= radius, $"frame {i}: the opening overlaps the block");
        }
        _stick.OnPointerUp(Pointer(0, Vector2.Zero));

        // Standing still beside it while the opening widens (a stage gained) moves the hole back.
        _hole._holeObject!.LocalScale = new Vector3(1.6f, 1f, 1.6f);
        RunFrames(1);
        Assert.True(Gap(_hole.Transform.Position, new(1f, 1f), new(2f, 2f)) >= _hole.holePipeMesh.WorldRadius);
    }
}
