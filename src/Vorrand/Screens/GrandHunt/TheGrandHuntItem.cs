using System.Globalization;
using Vorrand.Art;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.GrandHunt;
using Vorrand.Events.Races;
using Vorrand.Widgets;

namespace Vorrand.Screens.GrandHunt;

/// <summary>One participant's row of the hunt: avatar, name, rank medal and the drill bar of its wins.</summary>
public sealed class TheGrandHuntItem : Component
{
    public Image? card;
    public Image? profile;
    public Text? initial;
    public Image? rankImage;
    public Text? nameText;
    public ProgressBar? progressBar;
    public Text? progressText;

    /// <summary>
    /// The bar's fill for <paramref name="p"/> wins of <paramref name="n"/>: empty at 0, a first step of 0.28, then evenly
    /// up to 0.625 one win short, and full at the target.
    /// </summary>
    public static float BarValue(int p, int n)
    {
        if (p <= 0)
            return 0f;
        if (p >= n)
            return 1f;
        float c = n <= 2 ? 0f : Math.Clamp((Math.Min(p, n - 1) - 1f) / (n - 2f), 0f, 1f);
        return 0.28f + 0.345f * c;
    }

    public void Bind(TheGrandHuntUserData entry, int target)
    {
        bool player = entry.IsPlayer;
        if (card != null)
            card.Color = player ? Theme.RowHighlight : Theme.Row;
        string name = RaceNames.Display(player ? GameData.PlayerName : entry.name);
        int look = player ? GameData.SelectedAvatar : entry.profileIndex;
        if (profile != null)
            profile.Color = Theme.AvatarColors[((look % Theme.AvatarColors.Length) + Theme.AvatarColors.Length) % Theme.AvatarColors.Length];
        if (initial != null)
            initial.Content = char.ToUpperInvariant(name[0]).ToString();
        if (nameText != null)
            nameText.Content = name;
        bool medal = entry.rank is >= 1 and <= 3;
        if (rankImage != null)
        {
            rankImage.GameObject.SetActive(medal);
            if (medal)
                rankImage.Sprite = entry.rank == 1 ? Icons.MedalGold : entry.rank == 2 ? Icons.MedalSilver : Icons.MedalBronze;
        }
        if (progressText != null)
            progressText.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", entry.progress, target);
        progressBar?.AnimateTo(BarValue(entry.progress, target));
    }
}
