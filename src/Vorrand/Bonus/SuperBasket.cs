using System.Collections;
using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.Tweening;

namespace Vorrand.Bonus;

/// <summary>
/// The treat basket: told <see cref="ShowBasket"/>, it flies in on its fans, shoots up to a streak's worth of each of
/// its two kinds of coin onto spread-out landing points away from the hole, hands them to physics and flies away.
/// Only the scene that hosts it decides when.
/// </summary>
public sealed class SuperBasket : Component
{
    private const float FlyInSeconds = 1.2f;
    private const float FlyOutSeconds = 1f;
    private const float FlyOutDelay = 0.5f;
    private const int Candidates = 8;
    private const int PathResolution = 10;
    private const float BurstScale = 1.2f;

    /// <summary>The four rotating fans.</summary>
    public Transform?[] fans = new Transform?[4];
    public Vector3 startPos;
    public Vector3 midPos;
    public Vector3 endPos;

    /// <summary>Fan speed, degrees per second.</summary>
    public float rotateValue = 720f;
    public Transform? exitPoint;

    /// <summary>The hole the items must not be shot at.</summary>
    public Transform? hole;
    public List<Rigidbody> typeAItems = [];
    public List<Rigidbody> typeBItems = [];

    /// <summary>Seconds of flight before physics takes over.</summary>
    public float prePhysicsTime = 0.18f;

    /// <summary>Horizontal distance from the exit point to a landing point.</summary>
    public float spreadRadius = 0.25f;
    public bool snapToExitAtStart = true;

    /// <summary>Height of a landing point above the item's start.</summary>
    public float heightToRadius = 1.6f;

    /// <summary>Smallest horizontal distance between landing points.</summary>
    public float minXZSpacing = 0.12f;

    private readonly List<Rigidbody> _selected = [];
    private readonly List<Collider?> _cols = [];
    private Vector3[] _landing = [];
    private Routine? _burst;

    /// <summary>The items of the current burst, in order.</summary>
    public IReadOnlyList<Rigidbody> Selected => _selected;

    /// <summary>Where each item of the last burst was sent.</summary>
    public IReadOnlyList<Vector3> LandingPoints => _landing;

    /// <summary>A burst has run and the basket is on its way out (or gone).</summary>
    public bool HasBurst { get; private set; }

    protected override void Update()
    {
        float step = rotateValue * GameTime.DeltaTime * MathF.PI / 180f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step);
        for (int i = 0; i < fans.Length; i++)
        {
            if (fans[i] is { } fan)
                fan.LocalRotation = Quaternion.Normalize(fan.LocalRotation * turn);
        }
    }

    /// <summary>Starts a burst of up to <paramref name="streak"/> items of each kind: fly in, burst, fly away.</summary>
    public void ShowBasket(int streak)
    {
        _selected.Clear();
        _cols.Clear();
        PickFrom(typeAItems, streak);
        PickFrom(typeBItems, streak);
        GameObject.SetActive(true);
        Transform.Position = startPos;
        Tweens.Kill(Transform);
        Transform.TweenPosition(midPos, FlyInSeconds).SetEase(Ease.OutQuad).SetTarget(Transform).OnComplete(StartBurst);
    }

    /// <summary>Takes the first <paramref name="maxCount"/> items of <paramref name="source"/> into the burst and puts every later one away.</summary>
    public void PickFrom(List<Rigidbody> source, int maxCount)
    {
        ArgumentNullException.ThrowIfNull(source);
        for (int i = 0; i < source.Count; i++)
        {
            var item = source[i];
            if (item == null || item.IsDestroyed)
                continue;
            if (i < maxCount)
                _selected.Add(item);
            else
                item.GameObject.SetActive(false);
        }
    }

    /// <summary>True when one of the first <paramref name="count"/> points of <paramref name="arr"/> is nearer than <paramref name="min"/> to <paramref name="cand"/>, on the floor (x, z).</summary>
    public static bool TooCloseXZ(Vector3 cand, Vector3[] arr, int count, float min)
    {
        ArgumentNullException.ThrowIfNull(arr);
        float minSq = min * min;
        for (int i = 0; i < count && i < arr.Length; i++)
        {
            float dx = arr[i].X - cand.X;
            float dz = arr[i].Z - cand.Z;
            if (dx * dx + dz * dz < minSq)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The landing point of an item starting at <paramref name="start"/>: out from the exit point, turned away when it
    /// points at the hole, and not on top of the points chosen before it (after seven misses the eighth is taken).
    /// </summary>
    public Vector3 ChooseLanding(Vector3 start, int index, Vector3[] chosen)
    {
        var exit = exitPoint;
        var right = exit?.Right ?? Vector3.UnitX;
        var forward = exit?.Forward ?? Vector3.UnitZ;
        var exitPosition = exit?.Position ?? Transform.Position;
        Vector3 candidate = start;
        for (int attempt = 0; attempt < Candidates; attempt++)
        {
            var d = SafeNormalize(InsideUnitCircle());
            if (d.LengthSquared() < 1e-10f)
                d = Vector2.UnitX;
            var v = right * d.X + forward * d.Y;
            if (hole != null)
                v = AwayFromHole(v, hole.Position, exitPosition);
            v = SafeNormalize(v);
            candidate = start + v * spreadRadius + Vector3.UnitY * heightToRadius;
            if (index == 0 || attempt == Candidates - 1 || !TooCloseXZ(candidate, chosen, index, minXZSpacing))
                return candidate;
        }
        return candidate;
    }

    // A direction that points at the hole is mirrored off it, and every direction leans away from it.
    private static Vector3 AwayFromHole(Vector3 v, Vector3 holePosition, Vector3 exitPosition)
    {
        var h = Flat(holePosition - exitPosition);
        var f = Flat(v);
        if (h.LengthSquared() <= 0.0001f || f.LengthSquared() <= 0.0001f)
            return v;
        h = SafeNormalize(h);
        f = SafeNormalize(f);
        if (Vector3.Dot(f, h) > 0f)
            v = f - 2f * Vector3.Dot(f, h) * h;
        var away = SafeNormalize(Flat(exitPosition - holePosition));
        return SafeNormalize(SafeNormalize(v) + 0.75f * away);
    }

    private void StartBurst()
    {
        StopRoutine(_burst);
        _burst = StartRoutine(Burst());
    }

    private IEnumerator Burst()
    {
        int n = _selected.Count;
        for (int i = 0; i < n; i++)
        {
            var item = _selected[i];
            var t = item.Transform;
            t.SetParent(null, true);
            var col = item.GameObject.GetComponent<Collider>();
            if (col != null)
                col.Enabled = false;
            item.Velocity = Vector3.Zero;
            item.IsKinematic = true;
            _cols.Add(col);
            if (snapToExitAtStart && exitPoint != null)
            {
                t.Position = exitPoint.Position;
                t.Rotation = exitPoint.Rotation;
            }
            item.GameObject.SetActive(true);
        }
        float arc = MathF.Max(spreadRadius, 0.2f);
        _landing = new Vector3[n];
        var animation = Tweens.Sequence();
        for (int i = 0; i < n; i++)
        {
            var t = _selected[i].Transform;
            var s = t.Position;
            var p = ChooseLanding(s, i, _landing);
            _landing[i] = p;
            var m = new Vector3(s.X + (p.X - s.X) / 2f, s.Y + arc / 2f, s.Z + (p.Z - s.Z) / 2f);
            animation.Insert(0f, t.TweenScale(t.LocalScale * BurstScale, prePhysicsTime));
            animation.Insert(0f, Tweens.Path(() => t.Position, v => t.Position = v, [m, p], prePhysicsTime, CatmullRomKind.Uniform, PathResolution)
                .SetEase(Ease.OutSine));
        }
        animation.SetTarget(this);
        // A burst cut short (the scene going) still hands what it holds to physics.
        while (!animation.IsDone)
            yield return null;

        for (int i = 0; i < n; i++)
        {
            if (_cols[i] is { IsDestroyed: false } col)
                col.Enabled = true;
            if (!_selected[i].IsDestroyed)
                _selected[i].IsKinematic = false;
        }
        HasBurst = true;
        yield return new WaitForSeconds(FlyOutDelay);
        Transform.TweenPosition(endPos, FlyOutSeconds).SetEase(Ease.InQuad).SetTarget(Transform)
            .OnComplete(() => GameObject.SetActive(false));
        _burst = null;
    }

    private static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector2 SafeNormalize(Vector2 v)
    {
        float length = v.Length();
        return length <= 0.00001f ? Vector2.Zero : v / length;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length <= 0.00001f ? Vector3.Zero : v / length;
    }
}
