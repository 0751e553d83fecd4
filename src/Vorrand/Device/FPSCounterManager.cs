using System.Globalization;
using Vorrand.Ads;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.DeviceServices;

/// <summary>
/// The frames-per-second readout of test mode, in the top-left corner above every screen. It exists for the
/// whole run; its node is active only in test mode and the testing panel switches the label on and off.
/// </summary>
public sealed class FPSCounterManager : Singleton<FPSCounterManager>
{
    /// <summary>Above the toasts and ads: a readout must not be hidden by what it measures.</summary>
    public const int CanvasOrder = 950;

    private const int CachedLabels = 1000;
    private static readonly string?[] Labels = new string?[CachedLabels];

    /// <summary>Whether the label shows; the testing panel flips it.</summary>
    public bool isShowFPS;

    /// <summary>The label, the first child of the counter's node.</summary>
    public Text? fpsText;

    private float _deltaTime;
    private int _shown = -1;

    /// <summary>Builds the counter's canvas and label; the live counter when there is one.</summary>
    public static FPSCounterManager Create(bool showFps = false)
    {
        if (Instance is { } live)
            return live;
        var canvas = UiKit.CreateCanvas("FPSCounterManager", CanvasOrder);
        var label = UiKit.Label(canvas.Transform, "", Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleLeft, "FPS").Outlined();
        label.RectTransform.Place(24f, 120f, 200f, 36f);
        return canvas.GameObject.AddComponent(new FPSCounterManager { isShowFPS = showFps, fpsText = label });
    }

    /// <summary>Switches the readout on or off.</summary>
    public void ShowFPS()
    {
        isShowFPS = !isShowFPS;
        fpsText?.GameObject.SetActive(isShowFPS);
    }

    protected override void Start()
    {
        if (!IsInstance)
            return;
        fpsText?.GameObject.SetActive(isShowFPS);
        GameObject.SetActive(AdsManager.Instance?.testMode == true);
    }

    protected override void Update()
    {
        if (!isShowFPS || fpsText == null)
            return;
        float dt = GameTime.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        // Smoothed from the first frame's own time, not from 0 (which would read hundreds of frames at first).
        _deltaTime = _deltaTime <= 0f ? dt : _deltaTime + (dt - _deltaTime) * 0.1f;
        int fps = (int)MathF.Min(MathF.Ceiling(1f / _deltaTime), int.MaxValue);
        if (fps == _shown)
            return;
        _shown = fps;
        fpsText.Content = Label(fps);
    }

    /// <summary>The label for a rate: the number in the invariant culture, then " FPS".</summary>
    public static string Label(int fps)
    {
        if (fps < 0 || fps >= CachedLabels)
            return fps.ToString(CultureInfo.InvariantCulture) + " FPS";
        return Labels[fps] ??= fps.ToString(CultureInfo.InvariantCulture) + " FPS";
    }
}
