using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Screens.Settings;
using Vorrand.Widgets;

namespace Vorrand.Screens.Services;

/// <summary>
/// The rate-us prompt with five stars on the overlay. Five stars send the player to the store page; fewer offer the
/// feedback form, which grows the panel and goes out as a mail from the desktop's mail program.
/// </summary>
public sealed class RateUsMenu : Menu, IBotChoice
{
    /// <summary>The toast of an empty feedback.</summary>
    public const string EmptyFeedbackToast = "Please enter few words";

    /// <summary>Units per second the panel grows or shrinks by.</summary>
    public const float ResizeSpeed = 1000f;

    /// <summary>What each star count says, one to five.</summary>
    public static readonly string[] Moods = ["Awful", "Not great", "It's okay", "Good fun", "Love it!"];

    public Button? closeBtn;
    public Button? rateUsBtn;
    public Button? feedbackBtn;
    public Button? sendFeedbackBtn;
    public Image? emojiImage;
    public Text? moodTxt;

    /// <summary>The five stars; each star's first child is its lit picture.</summary>
    public Button[] stars = [];

    /// <summary>The tint of the mood picture by star index.</summary>
    public Color[] emoji = [];

    public InputField? feedBackTxt;
    public GameObject? sendFeedBackUI;
    public RectTransform? content;
    public GameObject? bottomUI;

    /// <summary>The rate button's row and the feedback button's row inside <see cref="bottomUI"/>.</summary>
    public GameObject? rateRow;

    public GameObject? feedbackRow;

    public float startValue;
    public float endValue;
    public float width;

    private float _height;
    private float _target;
    private bool _resizing;
    private bool _reverse;
    private bool _formWhenDone;

    public RateUsMenu()
    {
        type = MenuType.RateUs;
        host = ScreenHost.Overlay;
    }

    /// <summary>An unattended session closes the prompt: it never rates and never opens the mail program.</summary>
    public Button? BotButton => closeBtn;

    /// <summary>The panel's height now.</summary>
    public float Height => _height;

    /// <summary>True while the panel is growing or shrinking.</summary>
    public bool IsResizing => _resizing;

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtnPressed);
        OnButtonPressed(rateUsBtn, RateUsBtnPressed);
        OnButtonPressed(feedbackBtn, FeedBackBtnPressed);
        OnButtonPressed(sendFeedbackBtn, SendFeedbackBtn);
        for (int i = 0; i < stars.Length; i++)
        {
            int value = i;
            OnButtonPressed(stars[i], () => StarBtnClick(value));
        }
    }

    protected override void OnEnable()
    {
        ActiveStar(4);
        ActiveEmoji(4);
        rateRow?.SetActive(true);
        feedbackRow?.SetActive(false);
        if (feedbackBtn != null)
            feedbackBtn.Interactable = false;
        _resizing = false;
        // A form left open at the last showing folds back at once.
        if (sendFeedBackUI is { ActiveSelf: true } || _height != startValue)
        {
            _height = startValue;
            SetSize(startValue);
            sendFeedBackUI?.SetActive(false);
            bottomUI?.SetActive(true);
        }
    }

    protected override void OnDisable() => GameData.IsRatingShow = false;

    public void StarBtnClick(int value)
    {
        if (value < 0 || value > 4)
            return;
        ActiveStar(value);
        ActiveEmoji(value);
        if (feedbackBtn != null)
            feedbackBtn.Interactable = true;
        rateRow?.SetActive(value == 4);
        feedbackRow?.SetActive(value < 4);
        if (value == 4 && sendFeedBackUI is { ActiveSelf: true })
        {
            _height = endValue;
            ChangeSize(startValue, false, true);
        }
    }

    /// <summary>Lights stars 0 to <paramref name="value"/>; -1 lights none.</summary>
    public void ActiveStar(int value)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i].GameObject.Transform;
            if (star.ChildCount > 0)
                star.GetChild(0).GameObject.SetActive(value != -1 && i <= value);
        }
    }

    public void ActiveEmoji(int value)
    {
        if (value < 0 || value > 4)
            return;
        if (emojiImage != null && value < emoji.Length)
            emojiImage.Color = emoji[value];
        if (moodTxt != null)
            moodTxt.Content = Moods[value];
    }

    public void RateUsBtnPressed()
    {
        Browser.OpenUrl(GameLinks.StorePageUrl);
        CloseBtnPressed();
        GameData.IsRatingSubmit = true;
    }

    public void CloseBtnPressed()
    {
        if (MenuControllerDdl.Instance is { currentMenu: MenuType.RateUs } overlay)
            overlay.CloseMenu();
    }

    public void FeedBackBtnPressed()
    {
        _height = startValue;
        ChangeSize(endValue, true, false);
    }

    public void SendFeedbackBtn()
    {
        string text = feedBackTxt?.Text.Trim() ?? "";
        if (text.Length == 0)
        {
            Toast.Show(EmptyFeedbackToast, 1.5f);
            return;
        }
        SendMail("Vorrand Feedback", text + "\n \n" + GetDeviceInfo());
        feedBackTxt!.Text = "";
        CloseBtnPressed();
    }

    /// <summary>The facts a bug report needs; the machine's own name stays out of it.</summary>
    public static string GetDeviceInfo() => string.Format(CultureInfo.InvariantCulture,
        "App version: {0}\nDevice Model: {1}\nOperating System: {2}\nProcessor Type: {3}\nMemory Size: {4}\n",
        AppVersion.Text, "Desktop " + RuntimeInformation.ProcessArchitecture, RuntimeInformation.OSDescription,
        GameQualityManager.Facts?.ProcessorName ?? RuntimeInformation.ProcessArchitecture.ToString(), Engine.Platform.Device.SystemMemorySize);

    public static void SendMail(string subject, string body)
    {
        try
        {
            MailLink.Send(subject, body);
        }
        catch (Exception e)
        {
            Log.Error($"[RateUs] {e.Message}");
        }
    }

    /// <summary>
    /// Moves the panel's height toward <paramref name="value"/>: shrinking shows its part first, growing shows the
    /// feedback form (<paramref name="isActive"/>) or the rate rows once it is at full size.
    /// </summary>
    public void ChangeSize(float value, bool isActive, bool isReverse)
    {
        _target = value;
        _reverse = isReverse;
        _formWhenDone = isActive;
        _resizing = true;
        if (isReverse)
            ShowPart(isActive);
        else
        {
            // The rows go while the panel grows, so the form does not come up through them.
            bottomUI?.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!_resizing)
            return;
        float step = ResizeSpeed * GameTime.UnscaledDeltaTime;
        if (_reverse)
        {
            _height -= step;
            SetSize(MathF.Max(_height, _target));
            if (_height < _target)
                _resizing = false;
        }
        else
        {
            _height += step;
            SetSize(MathF.Min(_height, _target));
            if (_height > _target)
            {
                _resizing = false;
                ShowPart(_formWhenDone);
            }
        }
    }

    private void ShowPart(bool form)
    {
        if (form)
        {
            sendFeedBackUI?.SetActive(true);
            bottomUI?.SetActive(false);
        }
        else
        {
            sendFeedBackUI?.SetActive(false);
            bottomUI?.SetActive(true);
        }
    }

    private void SetSize(float height)
    {
        if (content != null)
            content.SizeDelta = new Vector2(width, height);
    }
}
