using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Gameplay;

public sealed partial class GameplayManager
{
    private const float AddTimeFlySeconds = 1f;
    private const float AddTimeBoosterSeconds = 30f;
    private const int PathResolution = 10;
    /// <summary>
    /// World-space offset added to the midpoint of the flight, which turns a straight line into a
    /// curve.
    /// </summary>
    private static readonly Vector3 FlyBend = new(0.4f, -0.2f, 0f);
    private const float PunchAmount = 0.2f;
    private const float PunchSeconds = 0.3f;
    private const int PunchVibrato = 1;
    private const float PunchElasticity = 0.8f;

    /// <summary>
    /// Rise, hold and shrink add up to 0.45 + 0.25 + 0.25 = 0.95 s, the time one text stays out of
    /// the pool.
    /// </summary>
    private const float TextRiseSeconds = 0.45f;
    private const float TextHoldSeconds = 0.25f;
    private const float TextShrinkSeconds = 0.25f;

    private static readonly Color CollectibleTextColor = new(0f, 1f, 0f, 1f);

    // A score within this long of the last one of its kind adds into its text.
    private const float MergeSeconds = TextRiseSeconds + TextHoldSeconds;
    private const float MergeRise = 24f;
    private const float MergeSwell = 1.25f;

    // The text each kind (0 other objects, 1 goals) is adding into, its running score and until when it takes more.
    private readonly PoolObject?[] _floatingTexts = new PoolObject?[2];
    private readonly int[] _floatingScores = new int[2];
    private readonly double[] _floatingUntil = new double[2];
    private readonly float[] _floatingTop = new float[2];

    /// <summary>
    /// Applies the boosters chosen before the level (the HUD calls it once it is open): each gives only what
    /// the stock or its unlimited time really gave. The choice is used up with it, so a level started
    /// later by a path without the toggles (a retry, the next tutorial level) starts with none.
    /// </summary>
    public void ApplyBooster()
    {
        var session = _gameManager;
        if (session == null)
            return;
        bool tripleSize = session.PreHoleSize3X;
        bool addTime = session.UseAddTimeBooster;
        bool holeBooster = session.UseHoleBooster;
        session.ClearBoosterChoice();

        if (tripleSize)
            WithHole("the triple-size start")?.ApplyHoleScaleLevel3();
        if (addTime && TakeBooster(PowerupType.AddTime))
        {
            AddTime(AddTimeBoosterSeconds);
            Analytics.LevelAnalytics.BoosterApplied(PowerupType.AddTime);
        }
        if (holeBooster && TakeBooster(PowerupType.HoleBooster))
        {
            WithHole("the hole booster")?.ApplyBooster();
            Analytics.LevelAnalytics.BoosterApplied(PowerupType.HoleBooster);
        }
    }

    /// <summary>Shows the streak plane for a running booster streak, or hides it.</summary>
    public void ShowPlane()
    {
        if (superPlane == null)
        {
            Log.Warning("[Gameplay] No streak plane in the level scene.");
            return;
        }
        int streak = GameData.BoosterStreak;
        // A streak of zero or less hides the plane; otherwise it is made active before SteUp
        // receives the streak.
        superPlane.GameObject.SetActive(streak > 0);
        if (streak > 0)
            superPlane.SteUp(streak);
    }

    /// <summary>
    /// Extra time: the seconds count at once, as the time is eaten, and an object flies from the hole to the
    /// clock to show it. Only an attempt being played gets time; after the win or in a loss it gives nothing.
    /// </summary>
    public override void AddTime(float seconds)
    {
        if (_outcome != AttemptOutcome.Playing)
            return;
        // Counting it only when the flight lands would let the clock run out under a booster already eaten.
        _timer?.AddDuration(seconds);
        StartRoutine(AddTimeFlight());
    }

    /// <summary>Where the hole is on screen, in the local coordinates of <paramref name="node"/>.</summary>
    public Vector2 WorldToCanvasPosition(RectTransform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        // The camera cached in Awake may be gone by now; the main camera then stands in for this
        // call without being stored.
        var camera = _camera is { IsDestroyed: false } ? _camera : Camera.Main;
        var from = holeManager?.MoveObjectPos;
        if (camera == null || from == null)
            return Vector2.Zero;
        // On a screen 1920 pixels high, a camera y of 300 becomes 1920 - 300 = 1620 for the
        // interface.
        var screen = camera.WorldToScreenPoint(from.Position);
        // The camera counts pixels from the top, the interface from the bottom.
        var point = new Vector2(screen.X, Camera.ScreenSize.Y - screen.Y);
        return node.ScreenPointToLocalPoint(point, out var local) ? local : Vector2.Zero;
    }

    /// <summary>
    /// A floating "+score" text over the HUD; none when every pooled text is in flight. Scores of one kind that
    /// come while its text is still up add into it ("+18", not a clump of "+3"s), and goals and other objects
    /// rise on their own sides so the two never stack on each other.
    /// </summary>
    public void SpawnCollectibleText(int score, bool isCollectible)
    {
        int kind = isCollectible ? 1 : 0;
        var open = _floatingTexts[kind];
        if (open != null && open.GameObject.ActiveSelf && GameTime.Time < _floatingUntil[kind])
        {
            _floatingScores[kind] += score;
            ShowFloatingScore(open, _floatingScores[kind], isCollectible);
            Bump(open.Transform, Anchored(open.Transform), _floatingTop[kind]);
            _floatingUntil[kind] = GameTime.Time + MergeSeconds;
            return;
        }

        // The last text of this kind is on its way out: it gives way rather than show under the new one.
        if (open != null && !open.IsDestroyed && open.GameObject.ActiveSelf)
        {
            Tweens.Kill(open.Transform);
            open.GameObject.SetActive(false);
        }
        var pool = _floatingTextPool;
        if (pool == null || pool.PooledCount == 0)
            return;
        var item = pool.Pull();
        _floatingTexts[kind] = item;
        _floatingScores[kind] = score;
        _floatingUntil[kind] = GameTime.Time + MergeSeconds;
        ShowFloatingScore(item, score, isCollectible);

        float side = isCollectible ? -1f : 1f;
        var start = new Vector2(side * Rng.Range(10f, 45f), Rng.Range(20f, 30f));
        SetAnchored(item.Transform, start);
        float rise = Rng.Range(60f, 120f);
        _floatingTop[kind] = start.Y + rise + MergeRise;
        Rise(item, start, rise);
    }

    private static void ShowFloatingScore(PoolObject item, int score, bool isCollectible)
    {
        var text = item.GetComponent<Text>();
        if (text == null)
            return;
        text.Content = "+" + score.ToString(CultureInfo.InvariantCulture);
        text.Color = isCollectible ? CollectibleTextColor : Color.White;
    }

    private static void Rise(PoolObject item, Vector2 from, float height)
    {
        var transform = item.Transform;
        Tweens.Kill(transform);
        transform.LocalScale = Vector3.One;
        var end = from + new Vector2(0f, height);
        Tweens.Sequence()
            .Append(Tweens.To(() => Anchored(transform), v => SetAnchored(transform, v), end, TextRiseSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(TextHoldSeconds)
            .Append(Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, Vector3.Zero, TextShrinkSeconds).SetEase(Ease.InBack))
            .AppendCallback(() => item.GameObject.SetActive(false))
            .SetTarget(transform);
    }

    // A score added into a text that is up: it swells a little and rises a short way more (never past its top, so a
    // long run of scores does not climb into the HUD), then goes as usual.
    private static void Bump(Transform transform, Vector2 at, float top)
    {
        var item = transform.GameObject.GetComponent<PoolObject>();
        if (item == null)
            return;
        Rise(item, at, Math.Clamp(top - at.Y, 0f, MergeRise));
        transform.LocalScale = new Vector3(MergeSwell);
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, Vector3.One, 0.15f).SetEase(Ease.OutQuad).SetTarget(transform);
    }

    private IEnumerator AddTimeFlight()
    {
        var fly = _addTimePool != null && targetPos != null ? _addTimePool.Pull() : null;
        var flight = fly != null ? Fly(fly, targetPos!) : null;
        yield return new WaitForSeconds(AddTimeFlySeconds);

        // The clock shows the new time as the flight lands, also while the countdown is held.
        EventHandler.InvokeOnTimerTick(TimeRemaining);
        // A flight cut short already gave its object back, which may be flying for someone else by now.
        bool landed = flight != null && (flight.IsActive || flight.IsComplete);
        if (landed && !fly!.IsDestroyed && fly.GameObject.ActiveSelf)
            fly.GameObject.SetActive(false);
        PunchParticles();
    }

    private PathTween Fly(PoolObject fly, RectTransform target)
    {
        var transform = fly.Transform;
        // The pool parents its objects to the target, so a point in the target's local space can
        // be set directly; the world position is then read back for the path.
        SetAnchored(transform, WorldToCanvasPosition(target));
        var start = transform.Position;
        var end = target.Position;
        // From (0, 0, 0) to (2, 4, 0) the midpoint (1, 2, 0) bends to (1.4, 1.8, 0).
        var middle = (start + end) * 0.5f + FlyBend;
        // Must come before the new path is tagged with this transform, or the kill would end that
        // path as well.
        Tweens.Kill(transform);
        var path = Tweens.Path(v => transform.Position = v, [start, middle, end], AddTimeFlySeconds, CatmullRomKind.Centripetal, PathResolution)
            .SetEase(Ease.InSine)
            .SetTarget(transform);
        // Hiding the object ends its flight, which is how AddTimeFlight learns that it was cut
        // short.
        path.OnUpdate(() =>
        {
            if (!transform.GameObject.ActiveInHierarchy)
                path.Kill();
        });
        return path;
    }

    private void PunchParticles()
    {
        var node = particleParent;
        if (node == null || node.GameObject.IsDestroyed)
            return;
        // A punch stopped halfway leaves an odd scale, so it is reset to one before the next punch
        // builds on it.
        Tweens.Kill(node);
        node.LocalScale = Vector3.One;
        node.TweenPunchScale(Vector3.One, PunchAmount, PunchSeconds, PunchVibrato, PunchElasticity);
    }

    // Unlimited time gives the booster without touching the stock; otherwise the stock has to give one.
    private static bool TakeBooster(PowerupType type)
    {
        if (UnlimitedUse.IsActive(type))
            return true;
        var stock = LevelServices.Powerups;
        if (stock == null)
        {
            Log.Warning($"[Gameplay] No power-up stock; the {type} booster is not given.");
            return false;
        }
        if (stock.UsePowerup(type, 1))
            return true;
        Log.Info($"[Gameplay] The {type} booster was chosen but the stock has none; it is not given.");
        return false;
    }

    /// <summary>
    /// Returns null after the warning, so callers chain with "?." and the text only serves the log.
    /// </summary>
    private ILevelHole? WithHole(string what)
    {
        if (holeManager == null)
            Log.Warning($"[Gameplay] No hole in the level scene; {what} is not applied.");
        return holeManager;
    }

    private static Vector2 Anchored(Transform transform) =>
        transform is RectTransform rect ? rect.AnchoredPosition : new Vector2(transform.LocalPosition.X, transform.LocalPosition.Y);

    /// <summary>
    /// Outside the interface only x and y change; z is kept so the object stays at its depth.
    /// </summary>
    private static void SetAnchored(Transform transform, Vector2 position)
    {
        if (transform is RectTransform rect)
            rect.AnchoredPosition = position;
        else
            transform.LocalPosition = new Vector3(position, transform.LocalPosition.Z);
    }
}
