using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;

namespace Vorrand.Gameplay;

/// <summary>
/// The booster streak's reward: at the level start a plane flies over the platform and drops booster objects
/// in a ring, alternating the two templates, which physics then lets fall onto the platform.
/// </summary>
public sealed class SuperPlane : Component, IStreakPlane
{
    /// <summary>The most boosters one flight drops (a streak of 3 or more).</summary>
    public const int MaxCount = 6;
    public const float DropRadius = 0.5f;
    public const float DropHeight = -0.08f;

    private const float InboundMoveSeconds = 2.1f;
    private const float InboundTurnSeconds = 2f;
    private const float DropWaitSeconds = 0.1f;
    private const float AfterDropSeconds = 0.5f;
    private const float OutboundSeconds = 1.1f;
    private const float DropMoveSeconds = 0.1f;
    private const float DropStartScale = 0.3f;
    private const float DropScaleSeconds = 0.4f;

    /// <summary>The two booster templates, alternated; the registered "HoleSizeBooster" and "AddTimeBooster" when not set.</summary>
    public GameObject? prefab1;
    public GameObject? prefab2;

    /// <summary>Where the boosters appear, under the plane.</summary>
    public Transform? spawnPoint;
    public Transform? point1;
    public Transform? point2;
    public Transform? point3;

    private int _count;
    private Sequence? _flight;
    private readonly List<GameObject> _dropped = [];
    private readonly Action _drop;
    private readonly Action _hide;

    public SuperPlane()
    {
        _drop = Drop;
        _hide = () => GameObject.SetActive(false);
    }

    /// <summary>Boosters this flight drops.</summary>
    public int Count => _count;

    /// <summary>The boosters dropped so far, in order.</summary>
    public IReadOnlyList<GameObject> Dropped => _dropped;

    /// <summary>Boosters for a streak: two per streak level up to 3, then <see cref="MaxCount"/>; none without a streak.</summary>
    public static int CountForStreak(int streak) => streak <= 0 ? 0 : streak >= 3 ? MaxCount : 2 * streak;

    /// <summary>Where booster <paramref name="index"/> of <paramref name="count"/> lands under the spawn point: evenly round a small circle.</summary>
    public static Vector3 DropPosition(int index, int count)
    {
        float angle = MathF.Tau * index / count;
        return new Vector3(DropRadius * MathF.Cos(angle), DropHeight, DropRadius * MathF.Sin(angle));
    }

    /// <summary>Builds the flight for a booster streak and starts it.</summary>
    public void SteUp(int streak)
    {
        _count = CountForStreak(streak);
        _flight?.Kill();
        if (_count == 0)
        {
            // Nothing to drop: a plane crossing the level for nothing would only mislead.
            GameObject.SetActive(false);
            return;
        }
        prefab1 ??= Template(ObjectTags.HoleSizeBooster);
        prefab2 ??= Template(ObjectTags.AddTimeBooster);

        var plane = Transform;
        if (point1 != null)
            plane.SetPositionAndRotation(point1.Position, point1.Rotation);
        var flight = Tweens.Sequence().SetTarget(this);
        if (point2 != null)
        {
            flight.Append(plane.TweenPosition(point2.Position, InboundMoveSeconds).SetEase(Ease.InOutSine))
                .Join(plane.TweenRotation(point2.Rotation, InboundTurnSeconds).SetEase(Ease.InOutSine));
        }
        flight.AppendInterval(DropWaitSeconds).AppendCallback(_drop).AppendInterval(AfterDropSeconds);
        if (point3 != null)
        {
            flight.Append(plane.TweenPosition(point3.Position, OutboundSeconds).SetEase(Ease.InOutSine))
                .Join(plane.TweenRotation(point3.Rotation, OutboundSeconds).SetEase(Ease.InOutSine));
        }
        flight.AppendCallback(_hide);
        _flight = flight;
    }

    protected override void OnDestroy() => _flight?.Kill();

    private void Drop()
    {
        var parent = spawnPoint ?? Transform;
        for (int i = 0; i < _count; i++)
        {
            var template = i % 2 == 0 ? prefab1 : prefab2;
            if (template == null)
            {
                Log.Warning($"[SuperPlane] No booster template for drop {i}; it is skipped.");
                continue;
            }
            var booster = GameObject.Instantiate(template, parent);
            booster.SetActive(false);
            var body = booster.GetComponent<Rigidbody>();
            if (body != null)
                body.IsKinematic = true;
            var t = booster.Transform;
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = new Vector3(DropStartScale);
            t.TweenLocalPosition(DropPosition(i, _count), DropMoveSeconds).SetEase(Ease.Linear).OnComplete(() => Release(booster, body));
            t.TweenScale(1f, DropScaleSeconds).SetEase(Ease.InBack);
            _dropped.Add(booster);
        }
    }

    private static void Release(GameObject booster, Rigidbody? body)
    {
        if (booster.IsDestroyed)
            return;
        booster.SetActive(true);
        booster.Transform.SetParent(GameplayManager.Instance?.boostersParent, true);
        if (body != null)
            body.IsKinematic = false;
    }

    private static GameObject? Template(string name)
    {
        if (Templates.TryGet(name, out var template))
            return template;
        Log.Warning($"[SuperPlane] Booster template \"{name}\" is not registered.");
        return null;
    }
}
