using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// The home screen's top bar: the profile button with the player's avatar, the lives with the time to the next
/// one, the coins (also where coin flights land) and the settings button.
/// </summary>
public sealed class HomeTopBar : Component
{
    public Button? profileBtn;
    public Image? avatar;
    public Image? frame;
    public Text? avatarText;
    public LivesCounter? lifeCounter;

    /// <summary>Where life rewards fly to.</summary>
    public RectTransform? lifeTarget;

    public CoinCounter? coinCounter;
    public Button? settingsBtn;

    /// <summary>The profile asset that dresses the avatar and frame; without one the plain disc with the initial shows.</summary>
    public Profile.IProfileData? profileData;

    /// <summary>Where coin flights land: the counter's coin.</summary>
    public RectTransform? CoinTarget => coinCounter?.coin?.RectTransform ?? coinCounter?.GameObject.RectTransform;

    internal void Bind(Menu menu)
    {
        menu.OnButtonPressed(profileBtn, ProfileBtn);
        menu.OnButtonPressed(settingsBtn, SettingsBtn);
    }

    internal void Offer()
    {
        HomeUi.Offer(profileBtn, true, MenuType.Stats);
        HomeUi.Offer(settingsBtn, true, MenuType.Setting);
    }

    public void ProfileBtn() => ScreenGate.Open(MenuType.Stats);

    public void SettingsBtn() => ScreenGate.Open(MenuType.Setting);

    /// <summary>The coin and life counters from the saved game (on activation and when either changes).</summary>
    public void RefreshCounters()
    {
        coinCounter?.SetValue(GameData.Coins, 0f);
        RefreshLives();
    }

    /// <summary>The lives and the countdown to the next one; each second too, leaving the coins alone so a count-up can run.</summary>
    public void RefreshLives()
    {
        if (lifeCounter == null)
            return;
        lifeCounter.SetLives(InventoryManager.Lives, InventoryManager.MaxLives);
        if (InventoryManager.HasInfiniteLives)
            lifeCounter.SetStatus(Utils.TimeFormat(Timer.RemindingTimeSpan(GameData.InfinityLifeKey)));
        else if (InventoryManager.Lives < InventoryManager.MaxLives)
            lifeCounter.SetStatus(Utils.TimeFormat(InventoryManager.NextLifeFromRemaining(
                Timer.RemindingTimeSpan(GameData.LifeTimerKey).TotalSeconds, InventoryManager.LifeTime * 60.0)));
    }

    public void UpdateProfile()
    {
        if (profileData != null)
        {
            ShowChosenPicture(profileData);
            return;
        }
        // Pictures drawn in their own colours are not tinted; the plain disc look takes the avatar's colour.
        if (avatarText == null)
            return;
        var colors = Theme.AvatarColors;
        int index = ((GameData.SelectedAvatar % colors.Length) + colors.Length) % colors.Length;
        if (avatar != null)
            avatar.Color = colors[index];
        if (frame != null)
            frame.Color = GameData.SelectedFrame > 0 ? Theme.Purple : Theme.Gold;
        string name = GameData.PlayerName.Trim();
        avatarText.Content = name.Length > 0 ? char.ToUpperInvariant(name[0]).ToString() : "?";
    }

    private void ShowChosenPicture(Profile.IProfileData data)
    {
        if (avatar != null)
        {
            avatar.Color = Engine.Rendering.Color.White;
            data.SetAvatar(avatar);
        }
        if (frame != null)
            data.SetFrame(frame);
        avatarText?.GameObject.SetActive(false);
    }
}
