/*
 * Shows the score pop-up that BonusGameplayMenu requests once a swallowed object's coins are
 * accepted: takes an item from the pool Start builds, resets it, fills in icon and score, then
 * animates it until it is deactivated.
 */
using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;

namespace Vorrand.Bonus;

public sealed partial class BonusGameplayManager
{
    private const float TextRiseSeconds = 0.4f;
    private const float TextHoldSeconds = 0.2f;
    private const float TextShrinkSeconds = 0.25f;

    /// <summary>A "+score" pop-up with the type's icon over the hole; none when every pooled pop-up is in flight.</summary>
    public void SpawnCollectibleText(string typeId, int score)
    {
        // Null until Start has run, and afterwards too when no floatingTextPrefab is set.
        var pool = _floatingTextPool;
        if (pool == null || pool.PooledCount == 0)
            return;
        var item = pool.Pull();
        var transform = item.Transform;
        // The sequence below targets this transform, so a leftover one would shrink and deactivate
        // the reused item midway.
        Tweens.Kill(transform);
        // An earlier flight ends at scale zero; without this reset a reused item would stay
        // invisible.
        transform.LocalScale = Vector3.One;
        if (item.GetComponent<Image>() is { } image)
            image.Sprite = IconOf(typeId);
        if (transform.ChildCount > 0 && transform.GetChild(0).GameObject.GetComponent<Text>() is { } text)
            text.Content = "+" + score.ToString(CultureInfo.InvariantCulture);
        var start = new Vector2(Rng.Range(-35f, 35f), Rng.Range(20f, 30f));
        if (transform is RectTransform rect)
        {
            rect.AnchoredPosition = start;
            // Rises straight up: from y = 25, a draw of 100 ends at y = 125.
            var end = start + new Vector2(0f, Rng.Range(90f, 140f));
            // Lasts 0.4 + 0.2 + 0.25 = 0.85 seconds, then hides the item.
            Tweens.Sequence()
                .Append(Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, TextRiseSeconds).SetEase(Ease.OutQuad))
                .AppendInterval(TextHoldSeconds)
                .Append(Tweens.To(() => rect.LocalScale, v => rect.LocalScale = v, Vector3.Zero, TextShrinkSeconds).SetEase(Ease.InBack))
                .AppendCallback(() => item.GameObject.SetActive(false))
                .SetTarget(transform);
        }
    }
}
