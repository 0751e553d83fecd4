using System.Numerics;
using Vorrand.Art;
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
        var ground = UiKit.Image(logo, UiSprites.Circle, Theme.Green, name: "Ground");
        ground.RectTransform.Centre(new Vector2(380f, 250f * squash), new Vector2(0f, -40f));
        var groundEdge = UiKit.Image(ground.RectTransform, UiSprites.Circle, Theme.GreenDark, name: "Ground Edge");
        groundEdge.RectTransform.Centre(new Vector2(380f, 250f * squash), new Vector2(0f, -14f));
        groundEdge.Transform.SetAsFirstSibling();
        var rim = UiKit.Image(logo, UiSprites.Circle, Theme.HoleRim, name: "Rim");
        rim.RectTransform.Centre(new Vector2(270f, 150f * squash), new Vector2(0f, -40f));
        var hole = UiKit.Image(rim.RectTransform, UiSprites.Circle, Theme.NightDark, name: "Hole");
        hole.RectTransform.Centre(new Vector2(236f, 124f * squash), new Vector2(0f, -4f));
        var depth = UiKit.Image(hole.RectTransform, UiSprites.Circle, Theme.Night, name: "Depth");
        depth.RectTransform.Centre(new Vector2(190f, 80f * squash), new Vector2(0f, 14f * squash));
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
