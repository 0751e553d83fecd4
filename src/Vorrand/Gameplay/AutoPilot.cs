using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>
/// The built-in player: steers the hole toward the nearest target it can swallow (or, while no target fits,
/// the nearest food that makes it grow), keeps clear of bombs, and works its way around walls when stuck.
/// It steers through the joystick, like a player's keys.
/// </summary>
public sealed class AutoPilot : Component
{
    private const float RetargetSeconds = 0.2f;
    private const float StuckSeconds = 1.6f;

    public GameplayManager? level;
    public HoleManager? hole;
    public JoystickManager? joystick;

    private CollectibleTag? _target;
    private float _retarget;
    private float _stuckClock;
    private float _detourClock;
    private Vector2 _detour;
    private Vector2 _lastPosition;
    private float _detourTurn = 1f;

    /// <summary>The object the bot is heading for, or null.</summary>
    public CollectibleTag? Target => _target;

    protected override void Update()
    {
        if (level == null || hole == null || joystick == null || !level.allObjectSpawn || level.isGamePaused || level.levelCompleted)
        {
            if (joystick != null)
                joystick.SteerInput = Vector2.Zero;
            return;
        }
        float dt = GameTime.DeltaTime;
        var at3 = hole.Transform.Position;
        var at = new Vector2(at3.X, at3.Z);

        _retarget -= dt;
        if (_retarget <= 0f || _target == null || _target.IsDestroyed || _target.isCollect)
        {
            _retarget = RetargetSeconds;
            _target = Choose(at);
        }

        Vector2 steer = Vector2.Zero;
        if (_target != null)
        {
            var p = _target.Transform.Position;
            var to = new Vector2(p.X, p.Z) - at;
            if (to.LengthSquared() > 1e-6f)
                steer = Vector2.Normalize(to);
        }
        steer += AwayFromBombs(at);

        // No headway for a while (a wall or a pile in the way): slide off sideways for a moment.
        _stuckClock += dt;
        if (_stuckClock >= StuckSeconds)
        {
            if (Vector2.Distance(at, _lastPosition) < 0.4f && steer != Vector2.Zero)
            {
                _detour = new Vector2(-steer.Y, steer.X) * _detourTurn;
                _detourTurn = -_detourTurn;
                _detourClock = 0.8f;
            }
            _stuckClock = 0f;
            _lastPosition = at;
        }
        if (_detourClock > 0f)
        {
            _detourClock -= dt;
            steer = _detour + steer * 0.3f;
        }

        float length = steer.Length();
        joystick.SteerInput = length > 1f ? steer / length : steer;
    }

    // Targets first, by distance; food that fits when no target does; never bombs or what cannot fit.
    private CollectibleTag? Choose(Vector2 at)
    {
        var items = level!.totalCollectibleTagItems;
        float opening = HoleTuning.OpeningAtScale1 * hole!.GetHoleScale().X * 0.97f;
        CollectibleTag? bestTarget = null, bestFood = null;
        float targetScore = float.MaxValue, foodScore = float.MaxValue;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null || item.IsDestroyed || item.isCollect || !item.GameObject.ActiveInHierarchy)
                continue;
            var go = item.GameObject;
            if (go.CompareTag(ObjectTags.Bomb) || Footprint.Of(go) > opening)
                continue;
            var p = item.Transform.Position;
            if (p.Y < -0.5f)
                continue;
            float d = Vector2.Distance(at, new Vector2(p.X, p.Z));
            bool target = item.Type is CollectibleType.Eatable or CollectibleType.SpecialEvent;
            if (target && d < targetScore)
            {
                targetScore = d;
                bestTarget = item;
            }
            else if (!target && go.CompareTag(ObjectTags.Eatable) && d < foodScore)
            {
                foodScore = d;
                bestFood = item;
            }
        }
        // A target far away is worth a detour for food that is close and makes the hole grow.
        if (bestTarget != null && (bestFood == null || targetScore < foodScore * 2.5f))
            return bestTarget;
        return bestFood ?? bestTarget;
    }

    private Vector2 AwayFromBombs(Vector2 at)
    {
        var items = level!.totalCollectibleTagItems;
        float reach = HoleTuning.OpeningAtScale1 * hole!.GetHoleScale().X / 2f + 1.4f;
        var push = Vector2.Zero;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null || item.IsDestroyed || !item.GameObject.CompareTag(ObjectTags.Bomb))
                continue;
            var p = item.Transform.Position;
            var away = at - new Vector2(p.X, p.Z);
            float d = away.Length();
            if (d < reach && d > 1e-4f)
                push += away / d * (reach - d) / reach * 2.5f;
        }
        return push;
    }
}
