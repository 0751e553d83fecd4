using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Screens.Gameplay;

/// <summary>
/// Builds the level HUD under a parent: the top bar (pause, level and difficulty, countdown), the goal chips,
/// the event counters, the hole's size ring, the compass layer, the freeze overlay and the game-over banner.
/// </summary>
public static class GameplayMenuBuilder
{
    /// <summary>Countdown backgrounds: calm, under a minute, the last half minute.</summary>
    public static readonly string[] TimeSprites = [UiSprites.ButtonBlue, UiSprites.ButtonOrange, UiSprites.ButtonPink];

    /// <summary>Difficulty badge colours: Medium, Hard.</summary>
    public static readonly Color[] DifficultyColors = [Theme.Orange, Theme.Red];

    /// <summary>The countdown backgrounds of the colour-blind palette: blue, orange, vermilion.</summary>
    public static readonly string[] SafeTimeSprites = [UiSprites.ButtonBlue, UiSprites.ButtonSafeOrange, UiSprites.ButtonSafeVermilion];

    private const float Width = 720f;
    private const float ChipSize = 96f;
    private const float BoosterChipSize = 84f;
    private const float ChipSpacing = 14f;

    // Everything under the goal row sits this far down, clear of the chips.
    private const float UnderGoals = -280f;

    /// <summary>Chips that fit in the goal row, the "+N" one included.</summary>
    public static int GoalSlots => (int)((Width - 40f + ChipSpacing) / (ChipSize + ChipSpacing));

    /// <summary>
    /// Creates the HUD screen filling <paramref name="parent"/>, inactive until its controller opens it; the size
    /// ring is wired to <paramref name="hole"/> when one is given.
    /// </summary>
    public static GameplayMenu Build(RectTransform parent, HoleManager? hole)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node("Gameplay Screen", parent).Fill();
        var go = root.GameObject;
        go.SetActive(false);

        // Behind everything else: the frosty tint of the time freeze.
        var freeze = UiKit.Image(root, UiSprites.Glow, Theme.Ice.WithAlpha(0.45f), name: "Time Freeze");
        freeze.RectTransform.Fill(-40f);
        freeze.Alpha = 0f;
        freeze.GameObject.SetActive(false);

        var compass = UiKit.Node("Compass", root).Fill();

        var pause = PauseButton(root);
        var (levelText, badge, badgeText) = LevelPill(root);
        var (timer, timerText, timeBg, clock) = Countdown(root);

        // Below the level pill and its difficulty tag, so a full row never covers the tag.
        var goals = UiKit.Node("Goals", root);
        goals.At(new Vector2(0.5f, 1f), new Vector2(0f, -174f), new Vector2(Width - 40f, ChipSize + 16f));
        Row(goals, ChipSpacing);
        var (more, moreText) = MoreChip(goals);
        var events = UiKit.Node("Event Counters", root);
        events.At(new Vector2(1f, 1f), new Vector2(-100f, UnderGoals), new Vector2(180f, 60f));
        Row(events, 8f);

        SizeRing(root, hole);
        // Over the chips and counters, under the banner: eaten objects' icons fly here.
        var flights = UiKit.Node("Flights", root).Fill();
        var (banner, bomb, clockIcon) = Banner(root);

        return go.AddComponent(new GameplayMenu
        {
            pauseButton = pause,
            timeFreezeEffect = freeze,
            timerObj = timer,
            timerText = timerText,
            timeBg = timeBg,
            timeSprite = [.. TimeSprites],
            safeTimeSprite = [.. SafeTimeSprites],
            clock = clock,
            levelNumberText = levelText,
            diffText = badgeText,
            diffObj = badge,
            diffColor = [.. DifficultyColors],
            safeDiffColor = [.. SafeColors.DifficultyBadges],
            collectiblesListRoot = goals,
            collectibleItem = GoalTemplate(),
            collectibleBoosterItem = BoosterTemplate(),
            moreGoalsItem = more,
            moreGoalsText = moreText,
            maxGoalChips = GoalSlots,
            collectiblesEventParent = events,
            collectibleEventItem = EventTemplate(),
            flightLayer = flights,
            flyingIcon = FlyingIconTemplate(),
            _compassRoot = compass,
            compassArrow = ArrowTemplate(),
            gameOverInfo = banner,
            bombObj = bomb,
            timeObj = clockIcon,
        });
    }

    private static Button PauseButton(RectTransform root)
    {
        var button = UiKit.Button(root, "", ButtonColor.Blue, new Vector2(Theme.RoundButtonSize), name: "Pause Button");
        button.GameObject.RectTransform!.Place(20f, 24f, Theme.RoundButtonSize, Theme.RoundButtonSize);
        KeyHint.On(button.Transform, "P");
        // Two bars: the pause sign.
        for (int i = 0; i < 2; i++)
        {
            var bar = UiKit.Image(button.Transform, UiSprites.Track, Theme.TextLight, ImageType.Sliced, "Bar");
            bar.RectTransform.Centre(new Vector2(12f, 32f), new Vector2(i == 0 ? -9f : 9f, 3f));
        }
        return button.button!;
    }

    private static (Text Level, Image Badge, Text BadgeText) LevelPill(RectTransform root)
    {
        var (pill, _) = UiKit.CounterPill(root, "Level", 220f, Icons.Star, 48f);
        pill.At(new Vector2(0.5f, 1f), new Vector2(-40f, -52f), new Vector2(220f, Theme.CounterHeight));
        var level = UiKit.Label(pill, "Level", Theme.BodySize, Theme.TextLight).Outlined();
        level.RectTransform.OffsetMin = new Vector2(54f, 0f);

        var badge = UiKit.Image(root, UiSprites.Track, DifficultyColors[0], ImageType.Sliced, "Difficulty");
        // Hangs from the pill's lower edge, in front of it.
        badge.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(-30f, -92f), new Vector2(140f, 34f));
        var text = UiKit.Label(badge.Transform, "Medium", Theme.SmallSize, Theme.TextLight).Outlined(Theme.TextOutline, 2f);
        badge.GameObject.SetActive(false);
        return (level, badge, text);
    }

    private static (GameObject Group, Text Text, Image Background, SkeletonAnimation Clock) Countdown(RectTransform root)
    {
        var group = UiKit.Node("Timer", root);
        group.At(new Vector2(1f, 1f), new Vector2(-115f, -52f), new Vector2(190f, 64f));
        var background = UiKit.Image(group, TimeSprites[0], Color.White, ImageType.Sliced, "Background");
        background.RectTransform.Fill();
        background.RectTransform.OffsetMin = new Vector2(26f, 0f);
        var text = UiKit.Label(group, "0:00", Theme.HeadingSize - 4, Theme.TextLight).Outlined();
        text.RectTransform.OffsetMin = new Vector2(56f, 0f);
        var face = UiKit.Icon(group, Icons.Clock, 62f, name: "Clock");
        face.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(26f, 2f), new Vector2(62f));
        var clock = face.GameObject.AddComponent(new SkeletonAnimation { Skeleton = new Skeleton([], [GameplayMenu.ClockAnimation]) });
        return (group.GameObject, text, background, clock);
    }

    private static void SizeRing(RectTransform root, HoleManager? hole)
    {
        var ring = ProgressRing.Create(root, 92f, Theme.Purple, onPanel: false);
        ring.GameObject.RectTransform!.At(new Vector2(0f, 1f), new Vector2(66f, UnderGoals), new Vector2(92f));
        ring.label!.FontSize = Theme.TinySize;
        ring.fillImage!.FillAmount = 0f;
        ring.label.Content = "Size 1";
        // The hole drives the fill and the label itself, not as a percentage.
        ring.Enabled = false;
        if (hole == null)
            return;
        hole._barFillImage = ring.fillImage;
        hole._progressText = ring.label;
    }

    private static (GameObject Banner, GameObject Bomb, GameObject Clock) Banner(RectTransform root)
    {
        var banner = UiKit.Node("Game Over", root);
        banner.Centre(new Vector2(520f, 220f), new Vector2(0f, 120f));
        UiKit.Image(banner, UiSprites.Panel, Theme.Panel, ImageType.Sliced, "Back").RectTransform.Fill();
        var title = UiKit.Ribbon(banner, "Game Over", 460f, raise: 24f);
        title.FontSize = Theme.HeadingSize;
        var bomb = UiKit.Icon(banner, Icons.Bomb, 110f, new Vector2(0f, -18f), "Bomb");
        var clock = UiKit.Icon(banner, Icons.Clock, 110f, new Vector2(0f, -18f), "Time");
        banner.GameObject.SetActive(false);
        return (banner.GameObject, bomb.GameObject, clock.GameObject);
    }

    private static CollectibleItem GoalTemplate()
    {
        var chip = GameObject.CreateUiTemplate("Goal").RectTransform!;
        chip.SizeDelta = new Vector2(ChipSize, ChipSize + 16f);
        UiKit.Image(chip, UiSprites.Panel, Theme.Panel, ImageType.Sliced, "Back").RectTransform.Fill();
        var icon = UiKit.Icon(chip, Icons.Star, 60f, new Vector2(0f, 14f));
        var count = UiKit.Label(chip, "0", Theme.BodySize, Theme.TextDark);
        count.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(ChipSize - 8f, 34f));
        var done = UiKit.Icon(chip, Icons.Check, 44f, new Vector2(30f, -34f), "Done");
        done.GameObject.SetActive(false);
        return chip.GameObject.AddComponent(new CollectibleItem { icon = icon, countText = count, doneMark = done.GameObject });
    }

    // An optional pickup: smaller, ice blue, with a "bonus" tag, so it reads apart from what the level needs.
    private static CollectibleItem BoosterTemplate()
    {
        var chip = GameObject.CreateUiTemplate("Bonus Pickup").RectTransform!;
        chip.SizeDelta = new Vector2(BoosterChipSize, BoosterChipSize + 16f);
        UiKit.Image(chip, UiSprites.Panel, Theme.Ice, ImageType.Sliced, "Back").RectTransform.Fill();
        var icon = UiKit.Icon(chip, Icons.Star, 50f, new Vector2(0f, 8f));
        var count = UiKit.Label(chip, "0", Theme.SmallSize, Theme.TextDark);
        count.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(BoosterChipSize - 8f, 30f));
        var tag = UiKit.Image(chip, UiSprites.Track, Theme.Blue, ImageType.Sliced, "Bonus Tag");
        tag.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, 2f), new Vector2(BoosterChipSize - 6f, 24f));
        UiKit.Label(tag.RectTransform, "bonus", Theme.TinySize, Theme.TextLight).Outlined(Theme.BlueDark, 2f);
        var done = UiKit.Icon(chip, Icons.Check, 38f, new Vector2(26f, -30f), "Done");
        done.GameObject.SetActive(false);
        return chip.GameObject.AddComponent(new CollectibleItem { icon = icon, countText = count, doneMark = done.GameObject });
    }

    // The last slot of a full row: how many more goals wait behind it.
    private static (GameObject Chip, Text Text) MoreChip(RectTransform row)
    {
        var chip = UiKit.Node("More Goals", row);
        chip.SizeDelta = new Vector2(ChipSize, ChipSize + 16f);
        UiKit.Image(chip, UiSprites.Panel, Theme.PanelShade, ImageType.Sliced, "Back").RectTransform.Fill();
        var text = UiKit.Label(chip, "+0", Theme.HeadingSize, Theme.TextDark);
        chip.GameObject.SetActive(false);
        return (chip.GameObject, text);
    }

    private static CollectibleEventItem EventTemplate()
    {
        var (pill, icon) = UiKit.CounterPill(GameObject.CreateUiTemplate("Event Counter").Transform, "Counter", 170f, Icons.Bag, 50f);
        var root = pill.ParentRect!;
        root.SizeDelta = pill.SizeDelta;
        pill.Fill();
        var count = UiKit.Label(pill, "0/0", Theme.BodySize, Theme.TextLight).Outlined();
        count.RectTransform.OffsetMin = new Vector2(50f, 0f);
        return root.GameObject.AddComponent(new CollectibleEventItem { icon = icon, countText = count });
    }

    private static FlyingIcon FlyingIconTemplate()
    {
        var rect = GameObject.CreateUiTemplate("Flying Icon").RectTransform!;
        rect.SizeDelta = new Vector2(64f);
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rect.GameObject.AddComponent(new FlyingIcon { image = image });
    }

    private static CompassPointer ArrowTemplate()
    {
        var pointer = GameObject.CreateUiTemplate("Compass Arrow").RectTransform!;
        pointer.SizeDelta = new Vector2(88f);
        var ring = pointer.GameObject.AddComponent<Image>();
        ring.Sprite = UiSprites.Circle;
        ring.Color = Theme.Gold;
        ring.RaycastTarget = false;
        var arrow = UiKit.Image(pointer, UiSprites.Knob, Theme.GoldDark, name: "Arrow");
        arrow.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(28f));
        var icon = UiKit.Icon(pointer, Icons.Star, 54f, name: "Target Icon");
        return pointer.GameObject.AddComponent(new CompassPointer
        {
            _circleSprite = UiSprites.Circle,
            _crossHairSprite = UiSprites.RingTrack,
            _arrow = arrow.GameObject,
            TargetIcon = icon,
        });
    }

    private static void Row(RectTransform node, float spacing)
    {
        // Settings after attaching: the group lays itself out as each one changes.
        var row = node.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
    }
}
