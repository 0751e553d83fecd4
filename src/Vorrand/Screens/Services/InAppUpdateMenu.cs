using Vorrand.DeviceServices;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Services;

/// <summary>
/// The update dialogs, registered twice: as <see cref="MenuType.InAppUpdate"/> (a newer version is out; take it and
/// watch it download) and as <see cref="MenuType.UpdateDownloaded"/> (it is in and checked; open its folder). With
/// the immediate switch on there is no close button while all goes well: the player takes the update or quits.
/// A failed download always gets its close button back, so the game stays playable.
/// </summary>
public sealed class InAppUpdateMenu : Menu, IBotChoice
{
    /// <summary>Which of the two dialogs a registration is.</summary>
    public enum Kind
    {
        Available,
        Downloaded,
    }

    public Kind kind;
    public Button? closeBtn;
    public GameButton? upgradeBtn;
    public GameButton? quitBtn;
    public GameButton? cancelBtn;
    public Text? versionTxt;
    public Text? notesTxt;
    public Text? statusTxt;
    public ProgressBar? progressBar;
    public GameObject? progressGroup;

    private UpdateState _shown = (UpdateState)(-1);
    private int _percent = -1;

    /// <summary>The manager the dialog drives; the run's one unless a test gives its own.</summary>
    public InAppUpdateManager? manager;

    private InAppUpdateManager? Manager => manager ?? InAppUpdateManager.Instance;

    public InAppUpdateMenu()
    {
        host = ScreenHost.Overlay;
    }

    /// <summary>What the bot taps: close when it may, else wait out a download, else take the update.</summary>
    public Button? BotButton =>
        Shown(closeBtn) ?? (Manager?.State == UpdateState.Downloading ? null : Shown(upgradeBtn?.button) ?? Shown(quitBtn?.button));

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(upgradeBtn?.button, UpgradeBtn);
        OnButtonPressed(quitBtn?.button, Application.Quit);
        OnButtonPressed(cancelBtn?.button, () => Manager?.CancelDownload());
    }

    protected override void OnEnable()
    {
        _shown = (UpdateState)(-1);
        _percent = -1;
        Refresh();
    }

    protected override void Update() => Refresh();

    public void UpgradeBtn()
    {
        if (kind == Kind.Downloaded)
            Manager?.OnInstallUpdateButtonPressed();
        else
            Manager?.UpgradeBtnPressed();
    }

    public void CloseBtn()
    {
        if (MenuControllerDdl.Instance is { } overlay && overlay.currentMenu == type)
            overlay.CloseMenu();
    }

    // Follows the manager: buttons and texts when its state changes, the bar as the bytes come in.
    private void Refresh()
    {
        var m = Manager;
        if (m == null)
            return;
        var state = m.State;
        if (state != _shown)
        {
            _shown = state;
            Arrange(m, state);
        }
        if (state == UpdateState.Downloading && progressBar != null)
        {
            int percent = (int)(m.Progress * 100f);
            if (percent != _percent)
            {
                _percent = percent;
                progressBar.Value = m.Progress;
                if (statusTxt != null)
                    statusTxt.Content = "Downloading… " + Percent(percent);
            }
        }
    }

    private void Arrange(InAppUpdateManager m, UpdateState state)
    {
        Place(m.IsImmediate && state is UpdateState.Available or UpdateState.Downloaded);
        ArrangeButtons(m, state);
    }

    // Quit sits beside the main button when the player has only those two ways out.
    private void Place(bool withQuit)
    {
        if (upgradeBtn?.GameObject.RectTransform is { } main)
            main.AnchoredPosition = new System.Numerics.Vector2(withQuit ? -120f : 0f, main.AnchoredPosition.Y);
        if (quitBtn?.GameObject.RectTransform is { } quit && upgradeBtn?.GameObject.RectTransform is { } primary)
            quit.AnchoredPosition = new System.Numerics.Vector2(150f, primary.AnchoredPosition.Y);
    }

    private void ArrangeButtons(InAppUpdateManager m, UpdateState state)
    {
        bool immediate = m.IsImmediate;
        bool downloading = state == UpdateState.Downloading;
        bool failed = state == UpdateState.Failed;
        string version = m.Feed?.VersionText ?? "";
        if (kind == Kind.Downloaded)
        {
            Set(versionTxt, $"Version {version} is ready");
            Set(notesTxt, "Downloaded and checked. Tap Open Folder, close the game and install the update from there: "
                + Path.GetFileName(m.DownloadedPath));
            Set(statusTxt, "Checked: it matches the published SHA-256");
            progressGroup?.SetActive(true);
            if (progressBar != null)
                progressBar.Value = 1f;
            upgradeBtn?.GameObject.SetActive(true);
            cancelBtn?.GameObject.SetActive(false);
            quitBtn?.GameObject.SetActive(immediate);
            closeBtn?.GameObject.SetActive(!immediate);
            return;
        }
        Set(versionTxt, $"Version {version} is here!");
        Set(notesTxt, m.Feed?.Notes is { Length: > 0 } notes ? notes : "A new version of Vorrand is out.");
        progressGroup?.SetActive(downloading || failed);
        if (failed && progressBar != null)
            progressBar.Value = 0f;
        Set(statusTxt, failed ? m.Problem + " Try again or play on." : downloading ? "Downloading…" : "");
        upgradeBtn?.GameObject.SetActive(!downloading);
        upgradeBtn?.SetLabel(failed ? "Retry" : "Update");
        cancelBtn?.GameObject.SetActive(downloading);
        quitBtn?.GameObject.SetActive(immediate && !downloading && !failed);
        // Immediate holds the player while all goes well; a flexible download goes on behind a closed dialog.
        closeBtn?.GameObject.SetActive(!immediate || failed);
    }

    private static string Percent(int percent) => Percents[Math.Clamp(percent, 0, 100)];

    private static readonly string[] Percents = BuildPercents();

    private static string[] BuildPercents()
    {
        var all = new string[101];
        for (int i = 0; i <= 100; i++)
            all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return all;
    }

    private static void Set(Text? text, string content)
    {
        if (text != null)
            text.Content = content;
    }

    private static Button? Shown(Button? button) => button != null && button.GameObject.ActiveInHierarchy ? button : null;
}
