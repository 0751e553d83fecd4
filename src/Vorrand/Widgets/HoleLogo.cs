using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>The game's emblem: a hole in the ground seen from above, with treats bobbing over it (splash and home).</summary>
public static class HoleLogo
{
    /// <summary>
    /// Builds the emblem under <paramref name="parent"/>, centred at <paramref name="at"/>; <paramref name="squash"/>
    /// flattens the ground and the hole (1 for the splash's round look).
    /// </summary>
    public static RectTransform Create(RectTransform parent, string name, Vector2 size, Vector2 at, float squash = 1f)
    {
        var logo = UiKit.Node(name, parent);
        logo.Centre(size, at);
        var glow = UiKit.Image(logo, UiSprites.Glow, Theme.Lighten(Theme.Purple, 0.4f).WithAlpha(0.55f), name: "Glow");
        glow.RectTransform.Centre(new Vector2(size.X + 30f));
        // One picture painted at this size: stretched small circles left the island's edge soft.
        var island = UiKit.Image(logo, EmblemArt.Name, Color.White, name: "Island");
        island.RectTransform.Centre(new Vector2(EmblemArt.DesignSize.X, EmblemArt.DesignSize.Y * squash), new Vector2(0f, -40f - 7f * squash));
        return logo;
    }

    /// <summary>A treat over the hole, turned by <paramref name="turn"/> degrees, bobbing from <paramref name="phase"/> on.</summary>
    public static void Treat(RectTransform logo, string icon, Vector2 at, float size, float turn, float phase)
    {
        var treat = UiKit.Icon(logo, icon, size, at, icon);
        treat.RectTransform.RotationZ = turn;
        treat.GameObject.AddComponent(new Bob { home = at, phase = phase });
    }
}
