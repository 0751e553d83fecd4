using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

public static partial class UiSandbox
{
    private static readonly Vector2 LeaderboardSize = new(680f, 424f);

    private static Popup Leaderboard(RectTransform root)
    {
        var entries = SandboxLeaderboard.Create();
        // Not modal and low on the screen: the sandbox keeps every other widget in view while it is open.
        var offset = new Vector2(0f, -640f + 16f + LeaderboardSize.Y * 0.5f);
        var popup = Popup.Create(root, "Leaderboard", LeaderboardSize, offset, modal: false, startHidden: false, rays: false);
        var content = popup.Content;
        content.OffsetMin = new Vector2(22f, 22f);
        content.OffsetMax = new Vector2(-22f, -46f);

        UiKit.Card(content, Theme.Darken(Theme.PanelShade, 0.05f), "List Back").RectTransform.Fill();
        var viewport = UiKit.Image(content, null, Color.Clear, name: "List", raycast: true);
        viewport.RectTransform.Fill(6f);
        viewport.GameObject.AddComponent<RectMask>();
        var list = viewport.GameObject.AddComponent(new RecyclingScrollView
        {
            ItemTemplate = LeaderboardRow.CreateTemplate(Theme.ListRowHeight),
            ItemSize = Theme.ListRowHeight,
            Spacing = 2f,
        });
        list.Initialize(entries.Length, (row, index) => row.GetComponent<LeaderboardRow>()?.Bind(entries[index], index));
        return popup;
    }
}
