using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// The coin balance at the top of a screen: a coin over a dark pill with the amount and a plus button (to the
/// shop). A new value counts up or down to itself, and the coin bounces when coins arrive.
/// </summary>
public sealed class CoinCounter : Component
{
    private int _value;
    private int _shown;
    private Action<float>? _setShown;

    public Text? amount;
    public Image? coin;
    public Button? plusButton;

    /// <summary>The balance the counter is heading for.</summary>
    public int Value => _value;

    /// <summary>The number on screen now (differs from <see cref="Value"/> while counting).</summary>
    public int Shown => _shown;

    /// <summary>Shows <paramref name="value"/>, counting to it over <paramref name="seconds"/> unless that is 0.</summary>
    public void SetValue(int value, float seconds = 0.6f)
    {
        bool gained = value > _value;
        _value = value;
        Tweens.Kill(this);
        if (seconds <= 0f)
        {
            Show(value);
            return;
        }
        _setShown ??= v => Show((int)MathF.Round(v));
        Tweens.Float(_shown, value, seconds, _setShown).SetEase(Ease.OutQuad).SetUpdate(true).SetTarget(this);
        if (gained && coin != null)
        {
            var t = coin.Transform;
            t.LocalScale = new Vector3(1.25f, 1.25f, 1f);
            t.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
        }
    }

    public static CoinCounter Create(Transform parent, float width = 230f)
    {
        float h = Theme.CounterHeight;
        var (root, coin) = UiKit.CounterPill(parent, "Coin Counter", width, Icons.Coin, h + 10f);
        var slot = UiKit.Node("Amount", root);
        slot.Stretch();
        slot.OffsetMin = new Vector2(h + 8f, 6f);
        slot.OffsetMax = new Vector2(-h + 6f, -6f);
        var amount = UiKit.Label(slot, "0", Theme.BodySize + 2, Theme.TextLight, TextAnchor.MiddleCenter).Outlined(Theme.TextOutline, 2f);
        var plus = UiKit.RoundIconButton(root, Icons.Plus, h - 4f, "Add Coins");
        plus.GetComponent<Image>()!.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-h * 0.5f + 4f, 0f), new Vector2(h - 4f));
        return root.GameObject.AddComponent(new CoinCounter { amount = amount, coin = coin, plusButton = plus });
    }

    protected override void OnDisable() => Tweens.Kill(this);

    protected override void OnCloned(Component template) => _setShown = null;

    private void Show(int value)
    {
        if (value == _shown && amount != null && amount.Content.Length > 0)
            return;
        _shown = value;
        if (amount != null)
            amount.Content = NumberText.Grouped(value);
    }
}
