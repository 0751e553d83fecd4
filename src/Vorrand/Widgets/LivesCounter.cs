using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>The lives at the top of a screen: a heart with the count in it over a pill that says "Full" or the time to the next life.</summary>
public sealed class LivesCounter : Component
{
    public const string FullText = "Full";

    public Text? count;
    public Text? status;
    public Image? heart;

    public int Lives { get; private set; }

    public int MaxLives { get; private set; } = 5;

    /// <summary>Shows the count; at the maximum the status reads "Full".</summary>
    public void SetLives(int lives, int maxLives)
    {
        Lives = Math.Max(0, lives);
        MaxLives = Math.Max(1, maxLives);
        if (count != null)
            count.Content = NumberText.Of(Lives);
        if (Lives >= MaxLives)
            SetStatus(FullText);
    }

    /// <summary>The pill's text, the refill countdown ("12:34") while lives are missing.</summary>
    public void SetStatus(string text)
    {
        if (status != null)
            status.Content = text;
    }

    public static LivesCounter Create(Transform parent, float width = 190f)
    {
        float h = Theme.CounterHeight;
        var (root, heart) = UiKit.CounterPill(parent, "Lives Counter", width, Icons.Heart, h + 14f);
        var count = UiKit.Label(heart.RectTransform, "5", Theme.BodySize, Theme.TextLight).Outlined(Theme.RedDark, 2f);
        count.RectTransform.Fill(12f);
        var slot = UiKit.Node("Status", root);
        slot.Stretch();
        slot.OffsetMin = new Vector2(h + 10f, 6f);
        slot.OffsetMax = new Vector2(-10f, -6f);
        var status = UiKit.Label(slot, FullText, Theme.BodySize, Theme.TextLight).Outlined(Theme.TextOutline, 2f);
        var counter = root.GameObject.AddComponent(new LivesCounter { count = count, status = status, heart = heart });
        counter.SetLives(5, 5);
        return counter;
    }
}
