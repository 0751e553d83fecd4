using System.Globalization;
using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>
/// The built-in player: steers the hole toward the target it can swallow with the shortest way (or, while no
/// target fits, the food that makes it grow), finishes what it can reach clear of bombs before it takes a way
/// past one, keeps clear of bombs, and works its way around walls. It steers through the joystick, like a
/// player's keys.
/// </summary>
public sealed class AutoPilot : Component
{
    private const float RetargetSeconds = 0.2f;
    // A casual player looks up from the hole now and then, not five times a second, so its way goes stale in between.
    private const float CasualRetargetSeconds = 0.6f;
    private const float StuckSeconds = 1.6f;
    private const float StickReach = 0.8f;

    // How far past the opening's edge a bomb still guards a way: about what the next few growth stages add.
    private const float BombGuard = 2f;
    // How much wider an opening the bot looks ahead to: a few growth stages.
    private const float AheadGrowth = 0.7f;

    public IBotLevel? level;
    public HoleManager? hole;
    public JoystickManager? joystick;

    /// <summary>The level's power-up buttons; the bot presses them as a player would.</summary>
    public PowerupButton[] powerups = [];

    /// <summary>
    /// Chance that this attempt the bot's attention slips: part-way through the countdown it stops steering
    /// until a revive is offered, so an unattended session meets losses and revives as a player's would.
    /// </summary>
    public float slipChance;

    /// <summary>How well the bot plays; a casual bot steers through a player's hands.</summary>
    public BotSkill skill;

    private CasualHands? _hands;

    // Share of the countdown after which this attempt slips; above 1 for an attempt that does not.
    private float _slipAt = 2f;
    private int _revivesAtStart;

    private CollectibleTag? _target;
    private float _retarget;
    private float _stuckClock;
    private float _detourClock;
    private Vector2 _detour;
    private Vector2 _lastPosition;
    private float _detourTurn = 1f;
    private Vector2 _heading;
    private float _overClock;
    private float _powerupClock = 8f;
    private CollectibleTag? _progressTarget;
    private float _bestDistance;
    private float _progressClock;
    private BotNavigator? _nav;
    private Vector2 _waypoint;
    private bool _hasWaypoint;
    private float _targetWay = float.MaxValue;
    private Vector2 _lastFrameAt;
    // This plan's target lies beyond the usual berth, so the bombs are passed closer (a casual hand as close as the
    // expert's usual berth).
    private bool _squeeze;
    private bool _foundTarget;
    private BotNavigator? _navAhead;
    private bool _aheadFlooded;
    private bool _closingFirst;
    // Which objects a bigger hole could no longer reach, by their index in the level's list, as last judged.
    private bool[] _closing = [];
    private int _targetsLeft = -1;
    private double _closingDecidedUntil;
    private bool _unreachable;

    // Objects that would not drop in lately, left alone for a while (a small ring, no allocation).
    private readonly CollectibleTag?[] _skipped = new CollectibleTag?[8];
    private readonly double[] _skippedUntil = new double[8];
    private int _skipNext;

    /// <summary>The object the bot is heading for, or null.</summary>
    public CollectibleTag? Target => _target;

    /// <summary>True while this attempt's slip keeps the bot's hands off the stick.</summary>
    public bool IsSlipping => level != null && level.TotalTime > 0f && level.RevivesOffered == _revivesAtStart
        && level.TotalTime - level.TimeRemaining >= level.TotalTime * _slipAt;

    protected override void Start()
    {
        if (skill == BotSkill.Casual)
            _hands = new CasualHands();
        if (slipChance > 0f && Rng.Value < slipChance)
        {
            _slipAt = Rng.Range(0.04f, 0.12f);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[AutoPilot] this attempt slips after {0:0}% of the countdown", _slipAt * 100f));
        }
        _revivesAtStart = level?.RevivesOffered ?? 0;
    }

    protected override void Update()
    {
        if (level == null || hole == null || joystick == null || !level.AllObjectSpawn || level.IsGamePaused || level.IsOver || IsSlipping)
        {
            if (joystick != null)
                joystick.SteerInput = Vector2.Zero;
            // The way-finding grid (a few hundred kilobytes) is made while the level loads, not in its first frame of play.
            if (level is { AllObjectSpawn: false })
            {
                _nav ??= CreateNavigator();
                _navAhead ??= CreateNavigator();
            }
            return;
        }
        float dt = GameTime.DeltaTime;
        var at3 = hole.Transform.Position;
        var at = new Vector2(at3.X, at3.Z);

        _retarget -= dt;
        if (_target != null && (_target.IsDestroyed || _target.isCollect))
            _target = null;
        if (_retarget <= 0f || _target == null)
        {
            _retarget = _hands != null ? CasualRetargetSeconds : RetargetSeconds;
            Plan(at);
        }

        TrackProgress(at, dt);
        UsePowerups(dt);

        Vector2 steer = Vector2.Zero;
        if (_target != null)
        {
            var p = _target.Transform.Position;
            float radius = OpeningRadius();
            var target = new Vector2(p.X, p.Z);
            var toTarget = target - at;
            // Over the opening, drive on through: something long lying across the middle only tips in off-centre.
            if (toTarget.Length() < radius && _heading != Vector2.Zero)
            {
                steer = _heading;
                _overClock += dt;
                if (_overClock > 1.5f)
                    Skip(_target);
            }
            else
            {
                _overClock = 0f;
                // Past the point it last planned for, a casual bot heads straight on until it looks again.
                if (_hands != null && _hasWaypoint && Vector2.DistanceSquared(_waypoint, at) < 0.25f)
                    _hasWaypoint = false;
                var to = (_hasWaypoint ? _waypoint : AimPoint(target, radius)) - at;
                if (to.LengthSquared() > 1e-6f)
                    steer = _heading = Vector2.Normalize(to);
            }
        }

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
        // Bombs have the last word over targets and detours alike.
        steer = AroundBombs(at, steer, Moving(at, dt));
        if (_hands != null)
            steer = HoldOffBombs(at, _hands.Steer(steer, dt));

        // A little short of full stick, as a player's thumb is.
        float length = steer.Length();
        joystick.SteerInput = (length > 1f ? steer / length : steer) * StickReach;
    }

    // The hole's way over the last frame as a unit direction; zero while it stands, or after a jump (a revive).
    private Vector2 Moving(Vector2 at, float dt)
    {
        var step = at - _lastFrameAt;
        _lastFrameAt = at;
        float length = step.Length();
        return length > 1e-4f && length < hole!.moveSpeed * dt * 2f + 0.05f ? step / length : Vector2.Zero;
    }

    private float OpeningRadius() => HoleTuning.OpeningAtScale1 * hole!.GetHoleScale().X / 2f;

    // Picks a target and the way to it: one flood of the grid from the hole gives every object's way, so the
    // choice weighs how far the hole must really go, not the straight line across a wall.
    private void Plan(Vector2 at)
    {
        _hasWaypoint = false;
        _nav ??= CreateNavigator();
        float radius = OpeningRadius();
        // Half way through a squeeze, slow hands would only be pushed back and forth between the bombs: they keep
        // the expert's berth until they are clear of their own.
        bool squeezing = _squeeze;
        _squeeze = false; // so that the berth below is the hands' own
        _squeeze = squeezing && WithinBerth(at);
        _navAhead ??= CreateNavigator();
        _aheadFlooded = false;
        if (_navAhead != null)
        {
            // The same floor for a hole a few stages on, to tell what this one must take before it outgrows it.
            float ahead = radius + AheadGrowth;
            _navAhead.Block(ahead + OpeningClearance.Gap, BombDanger() + AheadGrowth, ahead + 1f, ahead + BombGuard, level!.SpawnedItems);
            // From where that bigger hole would be: held further off the walls than this one.
            _navAhead.Flood(_navAhead.NearestOpen(at, ahead + OpeningClearance.Gap));
            _aheadFlooded = true;
        }
        _target = Route(at, radius, BombDanger());
        // Every target left lies beyond ground this berth keeps from: a player then edges through as close as the
        // expert does, and the expert closer still, rather than circle for ever; past that only the way through a
        // bomb's ground is left.
        if (_nav != null && !_foundTarget && _unreachable)
        {
            _squeeze = true;
            _target = Route(at, radius, BombDanger());
            if (!_foundTarget && _unreachable)
                _target = Route(at, radius, 0f);
        }
        if (_target == null || _nav == null)
            return;
        var p = _target.Transform.Position;
        var aim = AimPoint(new Vector2(p.X, p.Z), radius);
        SetWaypoint(_nav.NextWaypoint(aim), aim);
    }

    // True while a bomb is closer than the berth the steering keeps now.
    private bool WithinBerth(Vector2 at)
    {
        float danger = BombDanger();
        var items = level!.SpawnedItems;
        for (int i = 0; i < items.Count; i++)
        {
            if (BombAt(items, i, out var bomb) && Vector2.DistanceSquared(at, bomb) < danger * danger)
                return true;
        }
        return false;
    }

    // Floods the grid with ground closed where this hole would take a bomb in (none for a zero berth), and chooses.
    private CollectibleTag? Route(Vector2 at, float radius, float bombDanger)
    {
        if (_nav != null)
        {
            // Walls kept at the reach the stick really keeps the opening from them, so a gap too narrow for
            // this hole is closed on the grid as well.
            _nav.Block(radius + OpeningClearance.Gap, bombDanger, radius + 1f, radius + BombGuard, level!.SpawnedItems);
            _nav.Flood(at);
        }
        return Choose(at);
    }

    private void SetWaypoint(Vector2 waypoint, Vector2 aim)
    {
        _waypoint = waypoint;
        _hasWaypoint = Vector2.Distance(waypoint, aim) > 0.01f;
    }

    // Now and then, a power-up the player has, as its kind says: a bigger hole or the magnet to speed
    // things up, the freeze when the clock runs low, the compass never (the bot knows where everything is).
    private void UsePowerups(float dt)
    {
        _powerupClock -= dt;
        if (_powerupClock > 0f || level == null || !level.HasTimerStarted)
            return;
        _powerupClock = 12f;
        bool late = level.TotalTime > 0f && level.TimeRemaining < level.TotalTime * 0.3f;
        for (int i = 0; i < powerups.Length; i++)
        {
            var button = powerups[i];
            if (button == null || !button.IsUnlocked || button.isPowerUpRunning || Economy.InventoryManager.GetPowerupCount(button.type) <= 0)
                continue;
            bool wanted = PowerupCatalogue.Find(button.type)?.BotUse switch
            {
                PowerupBotUse.Always => true,
                PowerupBotUse.WhenTimeLow => late,
                _ => false,
            };
            if (wanted)
            {
                button.PowerupBtnClick();
                return;
            }
        }
    }

    // A target the hole has not come closer to for a while is out of reach for now (walls, bombs, a pile). Closer
    // is measured along the way the planner found, which shortens on a detour round a wall as well.
    private void TrackProgress(Vector2 at, float dt)
    {
        if (_target == null)
        {
            _progressTarget = null;
            return;
        }
        float d = _targetWay;
        if (_nav == null || d == float.MaxValue)
        {
            var p = _target.Transform.Position;
            d = Vector2.Distance(at, new Vector2(p.X, p.Z));
        }
        if (!ReferenceEquals(_progressTarget, _target) || d < _bestDistance - 0.5f)
        {
            _progressTarget = _target;
            _bestDistance = d;
            _progressClock = 0f;
            return;
        }
        _progressClock += dt;
        if (_progressClock > 3f)
        {
            Skip(_target, 8.0);
            _progressTarget = null;
        }
    }

    private BotNavigator? CreateNavigator()
    {
        var asset = level!.GetCurrentLevelCollectiblesData();
        var kind = PlatformCatalog.Find(asset?.LevelPlatformPrefab);
        return kind != null && asset?.PlatformTransformData is { } pose ? new BotNavigator(kind, pose) : null;
    }

    private void Skip(CollectibleTag target, double seconds = 6.0)
    {
        _skipped[_skipNext] = target;
        _skippedUntil[_skipNext] = GameTime.Time + seconds;
        _skipNext = (_skipNext + 1) % _skipped.Length;
        _target = null;
        _overClock = 0f;
    }

    private bool IsSkipped(CollectibleTag item)
    {
        for (int i = 0; i < _skipped.Length; i++)
        {
            if (ReferenceEquals(_skipped[i], item) && GameTime.Time < _skippedUntil[i])
                return true;
        }
        return false;
    }

    // Targets first, by the length of their way; food that fits when no target does; never bombs or what cannot
    // fit. Ahead of all, when they are the fewer, what a few stages bigger hole could no longer reach; then a way
    // clear of bombs, then one through ground a bomb guards (it narrows as the hole grows, so the far side waits
    // until nothing else is left), and a way right past a bomb last.
    private CollectibleTag? Choose(Vector2 at)
    {
        var items = level!.SpawnedItems;
        float radius = OpeningRadius();
        float opening = 2f * radius * 0.97f;
        // Targets this hole reaches now but one a few stages bigger would not (beyond a gap that narrows, or in a
        // spot by a wall and a bomb) are lost once it has grown. When they are the fewer, the hole goes for them
        // first and finishes on the side with more; otherwise it finishes this side before it crosses.
        // Judged again only once a target is gone (or now and then): from a spot too tight for the bigger hole,
        // which side it would stand on is a guess, and a fresh guess each plan turned the hole to and fro.
        int left = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (Candidate(items[i], opening, out _) && IsTarget(items[i]))
                left++;
        }
        if (_aheadFlooded && (left != _targetsLeft || GameTime.Time >= _closingDecidedUntil))
        {
            _targetsLeft = left;
            _closingDecidedUntil = GameTime.Time + 5.0;
            // Made at the first plan of a level (and only again should the list grow past twice its size).
            if (_closing.Length < items.Count)
                _closing = new bool[items.Count * 2];
            int closing = 0, staying = 0;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                _closing[i] = false;
                if (!Candidate(item, opening, out var where) || !IsTarget(item) || _nav!.Way(BesideWalls(where, radius), out _, out _) == float.MaxValue)
                    continue;
                _closing[i] = IsClosing(where);
                if (_closing[i])
                    closing++;
                else
                    staying++;
            }
            _closingFirst = closing > 0 && closing < staying;
        }
        bool closingFirst = _closingFirst && _aheadFlooded;
        CollectibleTag? bestTarget = null, bestFood = null;
        float targetWay = float.MaxValue, foodWay = float.MaxValue;
        int targetRank = int.MaxValue, foodRank = int.MaxValue;
        bool unreachable = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!Candidate(item, opening, out var where))
                continue;
            bool target = IsTarget(item);
            float way = Vector2.Distance(at, where);
            int rank = 0;
            if (_nav != null)
            {
                // The way to where the hole can be to take it, which beside a wall is short of the object itself.
                way = _nav.Way(BesideWalls(where, radius), out bool passesBomb, out bool guarded);
                if (way == float.MaxValue)
                {
                    unreachable |= target;
                    continue;
                }
                rank = target && closingFirst && i < _closing.Length && _closing[i] ? -1 : passesBomb ? 2 : guarded ? 1 : 0;
            }
            if (target && (rank < targetRank || (rank == targetRank && way < targetWay)))
            {
                targetRank = rank;
                targetWay = way;
                bestTarget = item;
            }
            else if (!target && item.GameObject.CompareTag(ObjectTags.Eatable) && (rank < foodRank || (rank == foodRank && way < foodWay)))
            {
                foodRank = rank;
                foodWay = way;
                bestFood = item;
            }
        }
        _foundTarget = bestTarget != null;
        _unreachable = unreachable;
        // A target far away is worth a detour for food that is close and makes the hole grow, but not one whose
        // way is ranked apart from the food's: growing narrows the guarded ways, and better ways come first.
        if (bestTarget != null && (bestFood == null || targetRank != foodRank || targetWay < foodWay * 2.5f))
        {
            _targetWay = targetWay;
            return bestTarget;
        }
        _targetWay = foodWay;
        return bestFood ?? bestTarget;
    }

    // An object the bot may head for: on the floor, not a bomb, fitting the opening, not given up on lately.
    private bool Candidate(CollectibleTag? item, float opening, out Vector2 where)
    {
        where = default;
        if (item == null || item.IsDestroyed || item.isCollect || !item.GameObject.ActiveInHierarchy)
            return false;
        var go = item.GameObject;
        if (go.CompareTag(ObjectTags.Bomb) || Footprint.Of(go) > opening || IsSkipped(item))
            return false;
        var p = item.Transform.Position;
        where = new Vector2(p.X, p.Z);
        return p.Y >= -0.5f;
    }

    private bool IsTarget(CollectibleTag item) => item.Type is CollectibleType.Eatable or CollectibleType.SpecialEvent
        || (level!.ChasesCoins && item.Type == CollectibleType.Coin);

    private bool IsClosing(Vector2 where)
    {
        float ahead = OpeningRadius() + AheadGrowth;
        var stand = BesideWalls(where, ahead);
        return Vector2.DistanceSquared(stand, where) >= ahead * ahead || _navAhead!.Way(stand, out _, out _) == float.MaxValue;
    }

    // Where to put the hole's centre to take a target: on it, or beside it on the side away from a bomb
    // close by, so the target drops in while the bomb stays on the floor.
    private Vector2 AimPoint(Vector2 target, float radius)
    {
        var items = level!.SpawnedItems;
        var push = Vector2.Zero;
        for (int i = 0; i < items.Count; i++)
        {
            if (!BombAt(items, i, out var bomb))
                continue;
            var away = target - bomb;
            float d = away.Length();
            if (d > 1e-4f && d < 2f * radius + BombClearance)
                push += away / d;
        }
        // One step aside at most, whatever the number of bombs around.
        var aim = push.LengthSquared() > 1e-6f ? target + Vector2.Normalize(push) * radius * 0.7f : target;
        var beside = BesideWalls(aim, radius);
        // Pushed off a wall as well as away from a bomb, the target may end up past the rim: then the wall wins.
        return Vector2.DistanceSquared(beside, target) < radius * radius * 0.6f ? beside : BesideWalls(target, radius);
    }

    // A little more room than the stick keeps from walls, so the aim lies in open cells of the grid.
    private const float AimWallRoom = 0.05f;

    // The nearest place a hole this size can stand to take something at this point: a grown opening is held off
    // the walls, so aiming at an object that lies close to one only presses the hole against the wall somewhere
    // along it, and the object stays out of reach.
    private Vector2 BesideWalls(Vector2 point, float radius)
    {
        if (_nav == null)
            return point;
        var open = _nav.NearestOpen(point, radius + OpeningClearance.Gap + AimWallRoom);
        // In a tight spot the extra room could take the object off the opening; the stick's own reach still does not.
        return Vector2.DistanceSquared(open, point) < radius * radius * 0.6f ? open : _nav.NearestOpen(point, radius + OpeningClearance.Gap);
    }

    private const float BombClearance = 1.1f;
    // The stick's own smoothing adds a few frames to the hands' reaction before the hole changes course.
    private const float StickLagSeconds = 0.1f;
    // Room beyond the grown opening that a held thumb keeps from a bomb.
    private const float BombHoldMargin = 0.3f;
    // Edging through a gap the steering only just allows, the thumb holds for less than the steering's own berth.
    private const float SqueezeHoldMargin = 0.1f;

    // A bomb only drops once its centre is over the opening, so an expert hand may brush past one this close to
    // the rim: a grown hole fits through a gap beside a bomb with less than half a unit to spare.
    private const float BombSafety = 0.3f;
    // Where nothing else is left, the expert edges past with this little to spare: the bomb only drops at the rim.
    private const float SqueezeBombSafety = 0.15f;
    // Slow hands keep more room; where their hole will be by the time they answer is already allowed for.
    private const float CasualBombSafety = 0.8f;

    private float BombSafetyNow() => _squeeze
        ? (_hands != null ? BombSafety : SqueezeBombSafety)
        : (_hands != null ? CasualBombSafety : BombSafety);

    // Where the centre would take a bomb in, or come closer to one than these hands allow.
    private float BombDanger() => BombRadius() + BombSafetyNow();

    // How far a casual hole runs on before its hands answer what the bot sees now; zero for the expert.
    private float BombLead() => _hands != null ? hole!.moveSpeed * (CasualHands.ReactionSeconds + StickLagSeconds) : 0f;

    // The opening the bomb steering keeps clear of. Slow hands cannot pull away when a stage is gained beside a
    // bomb, so for them it is as wide as the hole will be one stage on.
    private float BombRadius()
    {
        // Still growing to its next stage, the opening is already as wide as it will be in a moment.
        if (_hands == null || _squeeze)
            return HoleTuning.OpeningAtScale1 * MathF.Max(hole!.GetHoleScale().X, hole._size.X) / 2f;
        float scale = MathF.Max(hole!.GetHoleScale().X, hole._size.X) + hole.growthRate;
        return HoleTuning.OpeningAtScale1 * scale / 2f;
    }

    // Bends the heading around bombs ahead, never drives closer to one within the berth, and goes straight
    // away from one that is already too close. Inside the berth it slides round the bomb rather than being
    // pushed back, so a way the planner chose past a bomb can be driven. A casual player judges from where the
    // hole will be once its hands have answered, so it turns off early rather than late.
    private Vector2 AroundBombs(Vector2 at, Vector2 steer, Vector2 moving)
    {
        var items = level!.SpawnedItems;
        float radius = BombRadius();
        float clearance = radius + BombClearance;
        float danger = radius + BombSafetyNow();
        var soon = at + moving * BombLead();
        var result = steer;
        for (int i = 0; i < items.Count; i++)
        {
            if (!BombAt(items, i, out var bomb))
                continue;
            // Nearest the bomb comes to the hole between now and when the hands act.
            var near = Nearest(at, soon, bomb);
            var rel = bomb - near;
            float d = rel.Length();
            if (d < 1e-4f || d > clearance + 2f)
                continue;
            // Close enough to drop in soon: get away from it before anything else.
            if (d < danger)
                return -rel / d;
            var toward = rel / d;
            if (d < clearance)
            {
                // The nearer the bomb, the more of the approach is taken out, all of it at the danger line.
                float closing = Vector2.Dot(result, toward);
                if (closing > 0f)
                    result -= toward * closing * MathF.Min(1f, (clearance - d) / MathF.Max(1e-3f, clearance - danger));
                continue;
            }
            float ahead = Vector2.Dot(rel, steer);
            if (ahead <= 0f || steer == Vector2.Zero)
                continue;
            // Sideways distance of the bomb from the line the hole is driving along.
            float side = steer.X * rel.Y - steer.Y * rel.X;
            if (MathF.Abs(side) < clearance)
            {
                var left = new Vector2(-steer.Y, steer.X);
                result += (side > 0f ? -left : left) * (1f - MathF.Abs(side) / clearance) * 1.5f;
            }
        }
        return result;
    }

    // The thumb holds still rather than run the hole on into a bomb it can see: the hole goes wherever the stick
    // points at full speed, so a stick still swinging round (or wandering off the line) past a bomb is lifted
    // until it points clear again.
    private Vector2 HoldOffBombs(Vector2 at, Vector2 stick)
    {
        float length = stick.Length();
        if (length < 1e-5f)
            return stick;
        var way = stick / length;
        var soon = at + way * BombLead();
        float radius = BombRadius() + (_squeeze ? SqueezeHoldMargin : BombHoldMargin);
        var items = level!.SpawnedItems;
        for (int i = 0; i < items.Count; i++)
        {
            if (!BombAt(items, i, out var bomb))
                continue;
            if (Vector2.Dot(bomb - at, way) > 0f && Vector2.Distance(Nearest(at, soon, bomb), bomb) < radius)
                return Vector2.Zero;
        }
        return stick;
    }

    // Where item i stands on the floor, when it is a bomb still in play.
    private static bool BombAt(List<CollectibleTag> items, int i, out Vector2 bomb)
    {
        var item = items[i];
        if (item == null || item.IsDestroyed || !item.GameObject.CompareTag(ObjectTags.Bomb))
        {
            bomb = default;
            return false;
        }
        var p = item.Transform.Position;
        bomb = new Vector2(p.X, p.Z);
        return true;
    }

    private static Vector2 Nearest(Vector2 from, Vector2 to, Vector2 point)
    {
        var span = to - from;
        float length = span.LengthSquared();
        if (length < 1e-8f)
            return from;
        return from + span * Math.Clamp(Vector2.Dot(point - from, span) / length, 0f, 1f);
    }
}
