using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Foundation;

namespace Vorrand.Gameplay;

/// <summary>
/// Turns one finger (or the arrow / WASD keys) into the hole's movement: the knob follows the finger within
/// its radius, the hole moves along a smoothed direction at its speed, stops at walls, and its skin turns
/// toward the movement. The first touch of a level starts it.
/// </summary>
public sealed class JoystickManager : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Forward, back, right, left, in this order.</summary>
    public static readonly Vector3[] Directions = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];

    private static readonly Vector3 ProbeLift = new(0f, 0.1f, 0f);

    public JoystickMode joystickMode = JoystickMode.Floating;
    public Vector2 fixedJoystickPosition = new(200f, 200f);
    public Vector2 joystickSize = new(200f, 200f);
    public JoyStick? joystick;
    public LayerMask wallLayer;

    /// <summary>The hole whose speed the movement uses.</summary>
    public HoleManager? hole;

    private Vector2 _amount;
    private bool _dragging;
    private int _pointer = -1;
    private Vector3 _move;
    private BaseGameplayManager? _level;
    private Vector2 _defaultBase;
    private Vector2 _defaultKnob;
    private bool _keys;
    private readonly OpeningClearance _clearance = new();

    public RectTransform? BaseRT => joystick?.joyStickObj;
    public RectTransform? KnobRT => joystick?.Knob;

    /// <summary>The knob offset over the radius (length at most 1).</summary>
    public Vector2 MovementAmount => _amount;

    /// <summary>A drag is in progress.</summary>
    public bool IsDragging => _dragging;

    /// <summary>The smoothed world direction the hole moves along.</summary>
    public Vector3 MoveVector => _move;

    /// <summary>Where the bot (or any other steering source) wants to go; a length above 0 acts like a held key.</summary>
    public Vector2 SteerInput { get; set; }

    protected override void Start()
    {
        _level = BaseGameplayManager.Instance;
        if (BaseRT != null)
            _defaultBase = BaseRT.AnchoredPosition;
        if (KnobRT != null)
            _defaultKnob = KnobRT.AnchoredPosition;
        SetJoystickMode();
    }

    /// <summary>Shows the joystick from level 3 on and places it in fixed mode.</summary>
    public void SetJoystickMode()
    {
        joystick?.GameObject.SetActive(GameData.CurrentLevel > 2);
        if (joystickMode != JoystickMode.Fixed || BaseRT == null)
            return;
        BaseRT.AnchoredPosition = fixedJoystickPosition;
        BaseRT.SizeDelta = joystickSize;
        if (KnobRT != null)
            KnobRT.AnchoredPosition = Vector2.Zero;
    }

    // The ring would show through the win card and the revive offer; it comes back with play.
    private bool _hiddenByPause;

    private void HideWhilePaused()
    {
        if (joystick == null || _level == null)
            return;
        bool paused = _level.isGamePaused;
        if (paused && !_hiddenByPause && joystick.GameObject.ActiveSelf)
        {
            _hiddenByPause = true;
            joystick.GameObject.SetActive(false);
        }
        else if (!paused && _hiddenByPause)
        {
            _hiddenByPause = false;
            joystick.GameObject.SetActive(true);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _level ??= BaseGameplayManager.Instance;
        // While the objects still spawn (or a pause holds) a touch is no drag and starts nothing.
        if (_level is not { IsReadyForInput: true } || _dragging)
            return;
        _pointer = eventData.PointerId;
        _level.StartGame();
        _amount = Vector2.Zero;
        if (BaseRT != null)
            BaseRT.SizeDelta = joystickSize;
        if (KnobRT != null)
            KnobRT.AnchoredPosition = Vector2.Zero;
        if (joystickMode == JoystickMode.Floating && BaseRT?.ParentRect is { } area && area.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            var r = area.Rect;
            float hw = BaseRT.SizeDelta.X / 2f, hh = BaseRT.SizeDelta.Y / 2f;
            local = new Vector2(Math.Clamp(local.X, r.XMin + hw, MathF.Max(r.XMin + hw, r.XMax - hw)), Math.Clamp(local.Y, r.YMin + hh, MathF.Max(r.YMin + hh, r.YMax - hh)));
            BaseRT.LocalPosition = new Vector3(local, 0f);
            joystick!.GameObject.SetActive(true);
        }
        _dragging = true;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _level is not { isGamePaused: false } || eventData.PointerId != _pointer)
            return;
        if (BaseRT == null || !BaseRT.ScreenPointToLocalPoint(eventData.Position, out var point))
            return;
        float r = joystickSize.X / 2f;
        float length = point.Length();
        if (length < 0.00001f)
            point = Vector2.Zero;
        else if (length > r)
            point *= r / length;
        if (KnobRT != null)
            KnobRT.LocalPosition = new Vector3(point, 0f);
        _amount = r > 0f ? point / r : Vector2.Zero;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointer)
            return;
        _dragging = false;
        _pointer = -1;
        if (KnobRT != null)
            KnobRT.AnchoredPosition = _defaultKnob;
        if (BaseRT != null)
            BaseRT.AnchoredPosition = _defaultBase;
        _amount = Vector2.Zero;
    }

    protected override void Update()
    {
        _level ??= BaseGameplayManager.Instance;
        HideWhilePaused();
        ReadKeys();
        bool steering = _dragging || _keys;
        var arrow = _level?.Arrow;
        if (!steering || _amount.LengthSquared() < 0.001f || _level is not { isGamePaused: false } || _level.Player is not { } player)
        {
            arrow?.GameObject.SetActive(false);
            // A stage gained next to a wall widens the opening into it.
            if (_level is { isGamePaused: false, Player: { } still })
                still.Position = KeepClearOfWalls(still.Position);
            return;
        }
        arrow?.GameObject.SetActive(true);

        var d = new Vector3(_amount.X, 0f, _amount.Y);
        float dl = d.Length();
        d = dl <= 0.00001f ? Vector3.Zero : d / dl;
        _move = Slerp(_move, d, GameTime.DeltaTime * 12f);

        var move = _move;
        var at = player.Position;
        // The hole sits on the floor's plane; probing a little above it keeps the ray off the floor's edge.
        var probe = at + ProbeLift;
        float reach = _level.raycastDistance;
        if (move.Z > 0f && Physics.Raycast(probe, Directions[0], reach, wallLayer.Value, out _))
            move.Z = 0f;
        else if (move.Z < 0f && Physics.Raycast(probe, Directions[1], reach, wallLayer.Value, out _))
            move.Z = 0f;
        if (move.X > 0f && Physics.Raycast(probe, Directions[2], reach, wallLayer.Value, out _))
            move.X = 0f;
        else if (move.X < 0f && Physics.Raycast(probe, Directions[3], reach, wallLayer.Value, out _))
            move.X = 0f;

        float speed = hole?.moveSpeed ?? 3f;
        player.Position = KeepClearOfWalls(at + move * speed * GameTime.DeltaTime * 0.9f);

        if (_move.LengthSquared() > 0.001f && _level.SkinTransform is { } skin)
        {
            float target = MathF.Atan2(_move.X, _move.Z) * MathUtil.Rad2Deg;
            var euler = skin.EulerAngles;
            float delta = ((target - euler.Y) % 360f + 540f) % 360f - 180f;
            euler.Y += delta * Math.Clamp(GameTime.DeltaTime * 12f, 0f, 1f);
            skin.EulerAngles = euler;
        }
    }

    // The probes above stop the centre; this keeps the whole opening off the walls, so no wall face or platform
    // side ever shows inside the shaft.
    private Vector3 KeepClearOfWalls(Vector3 position) =>
        hole?.holePipeMesh is { } opening ? _clearance.Resolve(position, opening.WorldRadius, wallLayer.Value) : position;

    // Keys (and the bot's steering) act as a drag without a finger: the first press starts the level too.
    private void ReadKeys()
    {
        var input = SteerInput;
        if (Input.GetKey(Key.Left) || Input.GetKey(Key.A)) input.X -= 1f;
        if (Input.GetKey(Key.Right) || Input.GetKey(Key.D)) input.X += 1f;
        if (Input.GetKey(Key.Up) || Input.GetKey(Key.W)) input.Y += 1f;
        if (Input.GetKey(Key.Down) || Input.GetKey(Key.S)) input.Y -= 1f;
        bool wasKeys = _keys;
        _keys = !_dragging && input.LengthSquared() > 0.0001f && _level is { IsReadyForInput: true };
        if (!_keys)
        {
            if (wasKeys)
                _amount = Vector2.Zero;
            return;
        }
        if (!wasKeys)
            _level!.StartGame();
        float length = input.Length();
        _amount = length > 1f ? input / length : input;
    }

    // Turns from one direction toward another and eases its length, like a spherical blend of two vectors.
    private static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float la = from.Length(), lb = to.Length();
        if (la < 1e-5f || lb < 1e-5f)
            return Vector3.Lerp(from, to, t);
        var a = from / la;
        var b = to / lb;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot) * t;
        var axis = Vector3.Cross(a, b);
        Vector3 dir;
        if (axis.LengthSquared() < 1e-10f)
            dir = dot > 0f ? a : Vector3.Normalize(Vector3.Lerp(a, b, t) + new Vector3(-a.Z, 0f, a.X) * 1e-3f);
        else
            dir = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
        return dir * (la + (lb - la) * t);
    }
}
