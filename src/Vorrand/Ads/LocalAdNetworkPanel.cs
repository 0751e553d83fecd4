using System.Globalization;
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Ads;

/// <summary>
/// The full-screen ad of the local network: a dimmed screen, an "Ad" label, a countdown and a close button
/// that appears once closing is allowed. Runs on unscaled time so a paused game does not freeze it.
/// </summary>
public sealed class LocalAdNetworkPanel : Component
{
    public Text? title;
    public Text? countdown;
    public Button? closeButton;

    private Action<bool>? _onClosed;
    private AdType _format;
    private float _closeAfter;
    private float _rewardAfter;
    private float _elapsed;
    private int _shownSeconds = -1;
    private bool _closeShown;

    /// <summary>True while an ad is on screen.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The format on screen.</summary>
    public AdType Format => _format;

    /// <summary>A rewarded ad has run long enough to earn its reward.</summary>
    public bool RewardEarned => _format == AdType.Rewarded && _elapsed >= _rewardAfter;

    /// <summary>The close button is on screen.</summary>
    public bool CanClose => _closeShown;

    /// <summary>
    /// Puts an ad on screen. <paramref name="onClosed"/> runs once, when the player closes it, with whether the
    /// reward was earned (always false for other formats).
    /// </summary>
    public void Open(AdType format, string heading, float closeAfter, float rewardAfter, Action<bool> onClosed)
    {
        _format = format;
        _closeAfter = MathF.Max(0f, closeAfter);
        _rewardAfter = MathF.Max(0f, rewardAfter);
        _elapsed = 0f;
        _shownSeconds = -1;
        _closeShown = false;
        _onClosed = onClosed;
        if (title != null)
            title.Content = heading;
        closeButton?.GameObject.SetActive(false);
        IsOpen = true;
        GameObject.SetActive(true);
        Refresh();
    }

    /// <summary>Seconds the ad has been on screen.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Closes the ad; a second close (double tap, back key) is ignored.</summary>
    public void Close()
    {
        if (!IsOpen || !_closeShown)
            return;
        Finish();
    }

    /// <summary>
    /// Ends the ad whether or not its close button is up, as a network's show timeout does; a rewarded ad that
    /// already ran to its reward still pays.
    /// </summary>
    public void TimeOut()
    {
        if (IsOpen)
            Finish();
    }

    private void Finish()
    {
        IsOpen = false;
        bool earned = RewardEarned;
        var onClosed = _onClosed;
        _onClosed = null;
        GameObject.SetActive(false);
        onClosed?.Invoke(earned);
    }

    protected override void Update()
    {
        if (!IsOpen)
            return;
        _elapsed += GameTime.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        if (!_closeShown && _elapsed >= _closeAfter)
        {
            _closeShown = true;
            closeButton?.GameObject.SetActive(true);
        }
        // Rewarded ads count down to the reward, the others to their close button.
        float target = _format == AdType.Rewarded ? _rewardAfter : _closeAfter;
        int seconds = (int)MathF.Ceiling(MathF.Max(0f, target - _elapsed));
        if (seconds == _shownSeconds || countdown == null)
            return;
        _shownSeconds = seconds;
        countdown.Content = seconds > 0
            ? seconds.ToString(CultureInfo.InvariantCulture)
            : _format == AdType.Rewarded ? "Reward earned" : "";
    }

    /// <summary>Builds the panel, hidden, filling <paramref name="parent"/>.</summary>
    public static LocalAdNetworkPanel Create(Transform parent)
    {
        var root = UiKit.Node("Local Ad", parent).Fill();
        var dim = UiKit.Image(root, null, Theme.Dim.WithAlpha(0.92f), name: "Dim", raycast: true);
        dim.RectTransform.Fill();

        var card = UiKit.Panel(root, "Card");
        card.Centre(new Vector2(560f, 760f));
        var badge = UiKit.Node("Ad Badge", card).Place(24f, 24f, 90f, 48f);
        UiKit.Image(badge, UiSprites.Card, Theme.Gold, ImageType.Sliced, "Badge").RectTransform.Fill();
        UiKit.Label(badge, "Ad", Theme.BodySize, Theme.TextDark);

        var heading = UiKit.Label(UiKit.Node("Title", card).Place(40f, 200f, 480f, 80f), "", Theme.HeadingSize, Theme.TextDark);
        var count = UiKit.Label(UiKit.Node("Countdown", card).Place(40f, 360f, 480f, 120f), "", Theme.TitleSize, Theme.TextLight)
            .Outlined();

        var close = UiKit.RoundIconButton(card, Icons.Close, 64f, "Close");
        close.GetComponent<Image>()!.RectTransform.At(Vector2.One, new Vector2(-14f, -14f), new Vector2(64f));

        var panel = root.GameObject.AddComponent(new LocalAdNetworkPanel { title = heading, countdown = count, closeButton = close });
        Utils.OnButtonPressed(close, panel.Close);
        root.GameObject.SetActive(false);
        return panel;
    }
}
