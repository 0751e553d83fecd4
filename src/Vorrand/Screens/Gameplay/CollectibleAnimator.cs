using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Gameplay;

/// <summary>
/// Flies the object it sits on to <see cref="target"/> as soon as it is active: a single item pops and flies, then
/// goes; coins (<see cref="collectibleType"/> 0) burst into copies that fly one after another. Only a picture: what
/// flies was booked before.
/// </summary>
public sealed class CollectibleAnimator : Component
{
    public RectTransform? target;

    /// <summary>0 coins, 1 (default) a single item.</summary>
    public int collectibleType = 1;

    public int coinSpawnCount = 10;
    public float coinSpawnRadius = 2f;
    public float delayBetweenCoins = 0.1f;
    public float moveDuration = 0.7f;

    /// <summary>Runs once, when the item (or the last coin) has arrived.</summary>
    public Action? onArrived;

    private bool _started;

    protected override void OnEnable()
    {
        if (_started)
            return;
        if (target == null)
        {
            Log.Info("[CollectibleAnimator] No target set!");
            return;
        }
        _started = true;
        if (GameObject.RectTransform is not { } self)
            return;
        if (collectibleType == 0)
            Coins(self, target);
        else
            Single(self, target);
    }

    private void Single(RectTransform self, RectTransform to)
    {
        var end = self.AnchoredPosition + Offset(self, to);
        var go = GameObject;
        var arrived = onArrived;
        Tweens.Sequence()
            .Append(self.TweenScale(1.3f, 0.2f).SetEase(Ease.OutBack))
            .Append(Tweens.To(() => self.AnchoredPosition, v => self.AnchoredPosition = v, end, moveDuration).SetEase(Ease.InQuad))
            .OnComplete(() =>
            {
                arrived?.Invoke();
                GameObject.Destroy(go);
            })
            .SetTarget(this);
    }

    private void Coins(RectTransform self, RectTransform to)
    {
        var parent = self.ParentRect ?? self;
        int count = Math.Max(1, coinSpawnCount);
        int landed = 0;
        var arrived = onArrived;
        for (int i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(GameObject, parent);
            // A copy must not fly its own copies.
            if (copy.GetComponent<CollectibleAnimator>() is { } animator)
                GameObject.Destroy(animator);
            var rect = copy.RectTransform!;
            var spread = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * coinSpawnRadius * 20f;
            rect.AnchoredPosition = self.AnchoredPosition + spread;
            var end = self.AnchoredPosition + Offset(self, to);
            Tweens.Sequence()
                .AppendInterval(i * delayBetweenCoins)
                .Append(rect.TweenScale(1.2f, 0.15f).SetEase(Ease.OutQuad))
                .Append(Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, moveDuration).SetEase(Ease.InQuad))
                .OnComplete(() =>
                {
                    GameObject.Destroy(copy);
                    if (++landed == count)
                        arrived?.Invoke();
                })
                .SetTarget(this);
        }
        GameObject.SetActive(false);
    }

    // How far the target's centre lies from this object's, in this object's parent.
    private static Vector2 Offset(RectTransform self, RectTransform to)
    {
        var parent = self.ParentRect ?? self;
        return Widgets.FlyAnimation.CentreIn(to, parent) - Widgets.FlyAnimation.CentreIn(self, parent);
    }
}
