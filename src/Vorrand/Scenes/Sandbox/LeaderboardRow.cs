using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

/// <summary>One leaderboard row's parts, so binding a row to an entry only sets texts and colours.</summary>
public sealed class LeaderboardRow : Component
{
    public Image? card;
    public Image? medal;
    public Text? rank;
    public Image? avatar;
    public Text? initial;
    public Text? playerName;
    public Text? score;

    /// <summary>The player's own avatar and frame, shown on their row instead of the coloured initial.</summary>
    public Profile.ProfileBadge? badge;

    /// <summary>Shows <paramref name="entry"/>; the player's own row is highlighted.</summary>
    public void Bind(in LeaderboardEntry entry, int index)
    {
        if (card == null || medal == null || rank == null || avatar == null || initial == null || playerName == null || score == null)
            return;
        card.Color = entry.IsPlayer ? Theme.RowHighlight : index % 2 == 0 ? Theme.Row : Theme.RowAlternate;
        bool podium = index < 3;
        medal.GameObject.SetActive(podium);
        if (podium)
            medal.Sprite = index == 0 ? Icons.MedalGold : index == 1 ? Icons.MedalSilver : Icons.MedalBronze;
        rank.Content = entry.Rank;
        // On a medal the number is stamped in the medal's dark shade; below the podium it is plain and muted.
        rank.Color = index == 0 ? Theme.GoldDark : index == 1 ? Theme.SilverDark : index == 2 ? Theme.BronzeDark : Theme.TextMuted;
        rank.RectTransform.Place(podium ? 12f : 8f, podium ? 17f : 8f, 44f, podium ? 38f : 46f);
        badge?.GameObject.SetActive(entry.IsPlayer);
        avatar.GameObject.Transform.Parent?.GameObject.SetActive(!entry.IsPlayer || badge == null);
        avatar.Color = entry.AvatarColor;
        initial.Content = entry.Initial;
        playerName.Content = entry.Name;
        score.Content = entry.Score;
    }

    /// <summary>The row every live row is copied from.</summary>
    public static GameObject CreateTemplate(float height)
    {
        var template = GameObject.CreateUiTemplate("Leaderboard Row");
        var root = template.RectTransform!;
        root.SizeDelta = new Vector2(600f, height);
        var card = UiKit.Card(root, Theme.Row);
        card.RectTransform.Fill();
        card.RectTransform.OffsetMin = new Vector2(0f, 3f);
        card.RectTransform.OffsetMax = new Vector2(0f, -3f);

        var medal = UiKit.Image(root, Icons.MedalGold, Color.White, name: "Medal");
        medal.PreserveAspect = true;
        medal.RectTransform.Place(6f, 0f, 56f, 56f);
        var rank = UiKit.Label(UiKit.Node("Rank", root), "1", Theme.BodySize, Theme.TextMuted);
        rank.RectTransform.ParentRect!.Fill();

        var ring = UiKit.Image(root, UiSprites.Circle, Color.White, name: "Avatar Ring");
        ring.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(50f));
        var avatar = UiKit.Image(ring.RectTransform, UiSprites.Circle, Theme.AvatarColors[0], name: "Avatar");
        avatar.RectTransform.Fill(4f);
        var initial = UiKit.Label(avatar.RectTransform, "A", Theme.BodySize - 2, Theme.TextLight).Outlined(new Color(0f, 0f, 0f, 0.25f), 1.5f);

        var badge = Profile.ProfileBadge.Create(root, 62f, default, "Player Badge");
        badge.GameObject.RectTransform!.At(new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(62f));
        badge.GameObject.SetActive(false);

        var nameSlot = UiKit.Node("Name", root);
        nameSlot.Stretch();
        nameSlot.OffsetMin = new Vector2(134f, 6f);
        nameSlot.OffsetMax = new Vector2(-190f, -6f);
        var playerName = UiKit.Label(nameSlot, "Player", Theme.BodySize - 2, Theme.TextDark, TextAnchor.MiddleLeft);

        var trophy = UiKit.Image(root, Icons.Trophy, Color.White, name: "Trophy");
        trophy.PreserveAspect = true;
        trophy.RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(36f));
        var scoreSlot = UiKit.Node("Score", root);
        scoreSlot.SetAnchors(new Vector2(1f, 0f), Vector2.One);
        scoreSlot.Pivot = new Vector2(1f, 0.5f);
        scoreSlot.SizeDelta = new Vector2(136f, -12f);
        scoreSlot.AnchoredPosition = new Vector2(-54f, 0f);
        var score = UiKit.Label(scoreSlot, "0", Theme.BodySize - 2, Theme.TextDark, TextAnchor.MiddleRight);

        template.AddComponent(new LeaderboardRow
        {
            card = card, medal = medal, rank = rank, avatar = avatar, initial = initial, playerName = playerName, score = score, badge = badge,
        });
        return template;
    }
}
