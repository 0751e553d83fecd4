using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Game;

public static partial class GameScene
{
    private static PlainHud Hud(RectTransform root, GameplayManager manager, RectTransform floatingParent, RectTransform clockTarget, HoleManager hole)
    {
        var group = root.GameObject.AddComponent<CanvasGroup>();

        // Top left: the level and its difficulty.
        var (levelPill, _) = UiKit.CounterPill(root, "Level", 210f, Icons.Star, 48f);
        levelPill.Place(20f, 24f, 210f, Theme.CounterHeight);
        var levelText = UiKit.Label(levelPill, "Level", Theme.BodySize, Theme.TextLight).Outlined();
        levelText.RectTransform.Fill().OffsetMin = new Vector2(54f, 0f);
        var difficulty = UiKit.Label(root, "", Theme.SmallSize, Theme.Orange).Outlined(Color.White, 2f);
        difficulty.RectTransform.Place(30f, 84f, 190f, 30f);

        // Top right: the clock; extra time flies here.
        var (clockPill, _) = UiKit.CounterPill(root, "Clock", 170f, Icons.Clock, 48f);
        clockPill.Place(720f - 20f - 170f, 24f, 170f, Theme.CounterHeight);
        var clockText = UiKit.Label(clockPill, "0:00", Theme.HeadingSize - 4, Theme.TextLight).Outlined();
        clockText.RectTransform.Fill().OffsetMin = new Vector2(54f, 0f);
        clockTarget.Place(720f - 20f - 170f, 24f, 56f, 56f);

        // Under them: the goals, then the hole's size.
        var goals = UiKit.Node("Goals", root);
        goals.At(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(680f, 112f));

        var ring = ProgressRing.Create(root, 92f, Theme.Purple, onPanel: false);
        ring.GameObject.RectTransform!.At(new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(92f));
        ring.label!.FontSize = Theme.TinySize;
        hole._barFillImage = ring.fillImage;
        hole._progressText = ring.label;
        ring.fillImage!.FillAmount = 0f;
        ring.label.Content = "Size 1";
        // The ring shows the hole's own fill, not a percentage.
        ring.Enabled = false;

        return root.GameObject.AddComponent(new PlainHud
        {
            level = manager,
            levelText = levelText,
            difficultyText = difficulty,
            clockText = clockText,
            goalRow = goals,
            floatingTextParent = floatingParent,
            group = group,
        });
    }
}
