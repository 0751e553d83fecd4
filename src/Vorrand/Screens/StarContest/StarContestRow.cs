/*
 * Fills and builds the leaderboard's rows. CreateTemplate lays out one row and attaches the
 * component with its references set; copies of it are then filled through Bind, both in the
 * recycled list and for the player's pinned row. Since a list row is reused for other entries,
 * Bind must set or hide each part that depends on the entry, never rely on what the row showed
 * before. ShowReward is static because the end view uses it with its own icon and text.
 */
using System.Globalization;
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.Races;
using Vorrand.Events.StarContest;
using Vorrand.Widgets;

namespace Vorrand.Screens.StarContest;

/// <summary>One leaderboard row: rank (a medal for the podium), avatar, name, score and the position's reward.</summary>
public sealed class StarContestRow : Component
{
    public Image? card;
    public Image? medal;
    public Text? rank;
    public Image? avatar;
    public Text? initial;
    public Text? playerName;
    public Text? score;
    public Image? rewardIcon;
    public Text? rewardValue;

    /// <summary>Shows entry <paramref name="index"/> (0-based position); the player's row stands out and shows the current name and avatar.</summary>
    public void Bind(StarContestUserData entry, int index)
    {
        bool player = entry.IsPlayer;
        // The player's highlight wins over the striping of even and odd positions.
        if (card != null)
            card.Color = player ? Theme.RowHighlight : index % 2 == 0 ? Theme.Row : Theme.RowAlternate;
        bool podium = index < 3;
        if (medal != null)
        {
            // Switched on every bind, since a row that showed position 2 may come back as position
            // 12 and must lose its medal.
            medal.GameObject.SetActive(podium);
            if (podium)
                medal.Sprite = index == 0 ? Icons.MedalGold : index == 1 ? Icons.MedalSilver : Icons.MedalBronze;
        }
        if (rank != null)
        {
            rank.Content = (index + 1).ToString(CultureInfo.InvariantCulture);
            rank.Color = index == 0 ? Theme.GoldDark : index == 1 ? Theme.SilverDark : index == 2 ? Theme.BronzeDark : Theme.TextMuted;
        }
        // For the player the name and avatar come from GameData, not from the entry, so a change
        // there shows at the next bind.
        string name = RaceNames.Display(player ? GameData.PlayerName : entry.name);
        int look = player ? GameData.SelectedAvatar : entry.profileIndex;
        // The remainder of a negative number is negative in C#, so the length is added and the
        // remainder taken again: with 8 colours, -3 gives -3, then 5, then 5, while 10 gives 2.
        if (avatar != null)
            avatar.Color = Theme.AvatarColors[((look % Theme.AvatarColors.Length) + Theme.AvatarColors.Length) % Theme.AvatarColors.Length];
        // Needs a display name of at least one character.
        if (initial != null)
            initial.Content = char.ToUpperInvariant(name[0]).ToString();
        if (playerName != null)
            playerName.Content = name;
        if (score != null)
            score.Content = entry.score.ToString(CultureInfo.InvariantCulture);
        // Rewards are looked up by rank, which counts from 1, while index counts from 0.
        ShowReward(StarContestState.Data.RewardOf(index + 1), rewardIcon, rewardValue);
    }

    /// <summary>A position's reward look: a chest, or the first reward with its label; nothing below the rewarded ranks.</summary>
    public static void ShowReward(StarContestPositionRewardData? reward, Image? icon, Text? value)
    {
        // A null reward makes the comparison false, so a missing reward and an empty list both end
        // as null here, and a non-null first proves that reward is set.
        var first = reward?.rewardValues.Count > 0 ? reward.rewardValues[0] : null;
        icon?.GameObject.SetActive(first != null);
        value?.GameObject.SetActive(first != null && reward!.rewardOpenType == ScRewardOpenType.Normal);
        // The old sprite and text may stay, as both objects were just hidden.
        if (first == null)
            return;
        bool chest = reward!.rewardOpenType == ScRewardOpenType.Chest;
        // A chest shows its own icon and no amount; otherwise the first reward's picture stands
        // for the position.
        if (icon != null)
            icon.Sprite = chest ? reward.chestIcon : first.sprite;
        if (value != null && !chest)
            value.Content = first.Label;
    }

    /// <summary>The row every live row is copied from (also the pinned player row).</summary>
    public static GameObject CreateTemplate(float width, float height)
    {
        var template = GameObject.CreateUiTemplate("Contest Row");
        var root = template.RectTransform!;
        root.SizeDelta = new Vector2(width, height);
        var card = UiKit.Card(root, Theme.Row);
        card.RectTransform.Fill();
        // Three units off the top and bottom make a 72-high row's card 66 high, so neighbouring
        // cards stay apart.
        card.RectTransform.OffsetMin = new Vector2(0f, 3f);
        card.RectTransform.OffsetMax = new Vector2(0f, -3f);
        var medal = UiKit.Image(root, Icons.MedalGold, Color.White, name: "Medal");
        medal.PreserveAspect = true;
        medal.RectTransform.Place(6f, 0f, 56f, 56f);
        var rank = UiKit.Label(UiKit.Node("Rank", root), "1", Theme.BodySize, Theme.TextMuted);
        // The slot made inline is what gets placed, reached here as the label's parent.
        rank.RectTransform.ParentRect!.At(new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(56f, 44f));
        var ring = UiKit.Image(root, UiSprites.Circle, Color.White, name: "Avatar Ring");
        ring.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(50f));
        var avatar = UiKit.Image(ring.RectTransform, UiSprites.Circle, Theme.AvatarColors[0], name: "Avatar");
        avatar.RectTransform.Fill(4f);
        var initial = UiKit.Label(avatar.RectTransform, "A", Theme.BodySize - 2, Theme.TextLight).Outlined(new Color(0f, 0f, 0f, 0.25f), 1.5f);
        var nameSlot = UiKit.Node("Name", root);
        nameSlot.Stretch();
        // The name takes what the fixed columns leave: at a width of 604 that is 604 - 134 - 250 =
        // 220. The columns to its right hang on the right edge, so a wider row only lengthens the
        // name.
        nameSlot.OffsetMin = new Vector2(134f, 6f);
        nameSlot.OffsetMax = new Vector2(-250f, -6f);
        var playerName = UiKit.Label(nameSlot, "Player", Theme.BodySize - 2, Theme.TextDark, TextAnchor.MiddleLeft);
        var star = UiKit.Image(root, Icons.Star, Color.White, name: "Star");
        star.PreserveAspect = true;
        star.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-222f, 0f), new Vector2(30f));
        var scoreSlot = UiKit.Node("Score", root);
        scoreSlot.At(new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(100f, 40f));
        var score = UiKit.Label(scoreSlot, "0", Theme.BodySize - 2, Theme.TextDark, TextAnchor.MiddleLeft);
        var rewardIcon = UiKit.Image(root, Icons.Coin, Color.White, name: "Reward");
        rewardIcon.PreserveAspect = true;
        rewardIcon.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-76f, 0f), new Vector2(40f));
        // The amount beside the icon, not under it: a row is too low for both.
        var rewardValue = UiKit.Label(root, "0", Theme.SmallSize, Theme.TextDark, TextAnchor.MiddleLeft, "Reward Value");
        rewardValue.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(58f, 36f));
        template.AddComponent(new StarContestRow
        {
            card = card, medal = medal, rank = rank, avatar = avatar, initial = initial, playerName = playerName, score = score,
            rewardIcon = rewardIcon, rewardValue = rewardValue,
        });
        return template;
    }
}
