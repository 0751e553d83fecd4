using System.Globalization;
using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;
using Vorrand.Profile;
using Vorrand.Widgets;

namespace Vorrand.Screens.Settings;

/// <summary>
/// The statistics screen: the player's avatar, frame and name (which they can change), level, first-play date
/// and win counters, all read from the save each time it is shown.
/// </summary>
public sealed class StatsMenu : Menu
{
    public Button? closeBtn;

    /// <summary>Leads to the profile screen; shown only while the scene's controller has one.</summary>
    public Button? editBtn;

    public Text? levelTxt;
    public Image? frame;
    public Image? avatar;
    public Text? dateTxt;
    public Text? firstTryTxt;
    public Text? streakTxt;
    public Text? threeStarTxt;

    /// <summary>The profile asset that dresses the avatar and frame; without one the default pictures show.</summary>
    public IProfileData? profileData;

    /// <summary>The player's name.</summary>
    public InputField? input;

    /// <summary>The time zone the first-play date is shown in; null for this machine's.</summary>
    public TimeZoneInfo? timeZone;

    private static readonly Action<Screens.Menu> ShowProfile = static menu => (menu as IProfileMenu)?.ShowMenu();

    private Action? _updateProfile;
    private Action<string>? _onSubmit;
    private Action<string>? _showStoredName;

    public StatsMenu()
    {
        type = MenuType.Stats;
    }

    /// <summary>True when the scene's controller has a profile screen to lead to.</summary>
    public static bool CanEditProfile => MenuController.Instance?.MenuExist(MenuType.Profile) == true;

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(editBtn, EditBtn);
        if (input != null)
        {
            input.OnSubmit.RemoveAllListeners();
            input.OnSubmit.AddListener(_onSubmit ??= OnSubmit);
            input.OnEndEdit.RemoveAllListeners();
            input.OnEndEdit.AddListener(_showStoredName ??= ShowStoredName);
        }
    }

    protected override void OnEnable()
    {
        UpdateProfile();
        EventHandler.UpdateProfile += _updateProfile ??= UpdateProfile;
        if (levelTxt != null)
            levelTxt.Content = GameData.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        ShowStoredName("");
        if (dateTxt != null)
            dateTxt.Content = FirstPlayDate.Format(GameData.PlayDate, timeZone ?? TimeZoneInfo.Local);
        if (firstTryTxt != null)
            firstTryTxt.Content = GameData.TotalFirstTryWins.ToString(CultureInfo.InvariantCulture);
        if (streakTxt != null)
            streakTxt.Content = GameData.LongestWinStreak.ToString(CultureInfo.InvariantCulture);
        if (threeStarTxt != null)
            threeStarTxt.Content = GameData.TotalThreeStarWins.ToString(CultureInfo.InvariantCulture);
        // Nothing the player can tap may lead to a screen that is not there.
        editBtn?.GameObject.SetActive(CanEditProfile);
    }

    protected override void OnDisable()
    {
        if (_updateProfile != null)
            EventHandler.UpdateProfile -= _updateProfile;
    }

    /// <summary>Shows the chosen avatar and frame, or the default pictures while there is no profile asset.</summary>
    public void UpdateProfile()
    {
        if (profileData != null)
        {
            if (avatar != null)
                profileData.SetAvatar(avatar);
            if (frame != null)
                profileData.SetFrame(frame);
            return;
        }
        if (avatar != null)
            avatar.Sprite = SettingsIcons.DefaultAvatar;
        if (frame != null)
            frame.Sprite = SettingsIcons.DefaultFrame;
    }

    /// <summary>Stores a name of 4 to 15 characters (trimmed) and tells the screens; refuses anything else with a toast.</summary>
    public void OnSubmit(string value)
    {
        if (!PlayerName.TryClean(value, out string name))
        {
            Toast.Show(PlayerName.RefusedToast, 1.5f);
            return;
        }
        GameData.PlayerName = name;
        input?.SetTextWithoutNotify(name);
        input?.DeactivateInputField();
        EventHandler.InvokeUpdateProfile();
    }

    public void CloseBtn() => MenuController.Instance?.CloseMenu();

    /// <summary>Opens the profile screen and sets it up; does nothing while there is none.</summary>
    public void EditBtn()
    {
        if (!CanEditProfile)
        {
            Log.Warning("[Stats] there is no profile screen to open");
            return;
        }
        MenuController.Instance!.OpenMenu(MenuType.Profile, ShowProfile);
    }

    // The field shows what is stored once editing ends: a name left unsubmitted is not kept.
    private void ShowStoredName(string _) => input?.SetTextWithoutNotify(GameData.PlayerName);
}
