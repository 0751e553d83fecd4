using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;

namespace Vorrand.Flow;

/// <summary>Keeps a screen panel's content above the banner ad: its bottom edge is raised while a banner can show.</summary>
public sealed class CanvasAdjustment : Component
{
    /// <summary>Room left for the banner, in canvas units.</summary>
    public float bottomSpacing = 150f;

    /// <summary>Where the banner state comes from; the overlay controller's policy when not set.</summary>
    public IBannerPolicy? adPolicy;

    private RectTransform? _rect;
    private Action? _adjust;

    protected override void Awake() => _rect = GameObject.RectTransform;

    protected override void OnEnable()
    {
        Adjust();
        EventHandler.UpdateCanvas += _adjust ??= Adjust;
    }

    protected override void OnDisable()
    {
        if (_adjust != null)
            EventHandler.UpdateCanvas -= _adjust;
    }

    /// <summary>Sets the bottom offset: 0 while the banner cannot show, else <see cref="bottomSpacing"/>.</summary>
    public void Adjust()
    {
        if (_rect == null)
            return;
        _rect.OffsetMin = _rect.OffsetMin with { Y = BannerCanShow(adPolicy ?? MenuControllerDdl.AdPolicy) ? bottomSpacing : 0f };
    }

    /// <summary>True while a banner can show under <paramref name="policy"/>: not hidden, no ad-free time running.</summary>
    public static bool BannerCanShow(IBannerPolicy? policy) =>
        // No policy means no ads this run, so no banner to keep clear of.
        policy != null && !policy.IsBannerHidden && !GameData.TemRemoveAd;
}
