using System.Numerics;
using Vorrand.Art;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Gameplay;

/// <summary>
/// What the last target sets off over the level: confetti and a "Well done!" banner that pops in, stays while the
/// level stands still, and shrinks away just before the level-complete card comes.
/// </summary>
public sealed class WinCelebration : Component
{
    /// <summary>The text the banner shows.</summary>
    public const string Cheer = "Well done!";

    private const float PopSeconds = 0.35f;
    private const float StaySeconds = 3f;
    private const float ShrinkSeconds = 0.3f;

    public RectTransform? banner;
    public ConfettiBurst? confetti;

    protected override void OnEnable()
    {
        Sounds.Play(AudioType.Popup2);
        Haptic.PlayHaptic(HapticPreset.MediumImpact);
        if (banner == null)
            return;
        var t = banner;
        Tweens.Kill(t);
        t.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(t.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack))
            .AppendInterval(StaySeconds)
            .Append(t.TweenScale(Vector3.Zero, ShrinkSeconds).SetEase(Ease.InBack))
            .SetTarget(t);
    }

    /// <summary>Builds the celebration over <paramref name="parent"/>, hidden until the level is won.</summary>
    public static GameObject Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node("Win Celebration", parent).Fill();
        root.GameObject.SetActive(false);
        var burst = UiKit.Node("Confetti", root).Fill().GameObject.AddComponent<ConfettiBurst>();

        var banner = UiKit.Node("Banner", root).Centre(new Vector2(560f, 220f), new Vector2(0f, 180f));
        var rays = UiKit.Image(banner, UiSprites.Rays, Theme.Gold.WithAlpha(0.55f), name: "Rays");
        rays.RectTransform.Centre(new Vector2(520f), new Vector2(0f, 10f));
        rays.GameObject.AddComponent<Spin>();
        UiKit.Icon(banner, Icons.Star, 130f, new Vector2(0f, 70f), "Star");
        var title = UiKit.Ribbon(banner, Cheer, 500f, 104f, raise: -120f);
        title.FontSize = Theme.TitleSize;

        return root.GameObject.AddComponent(new WinCelebration { banner = banner, confetti = burst }).GameObject;
    }
}
