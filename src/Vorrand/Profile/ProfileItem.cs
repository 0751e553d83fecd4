using System.Globalization;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Profile;

/// <summary>One avatar cell of the profile screen: the picture, the highlight, the padlock while locked.</summary>
public sealed class ProfileItem : Component
{
    public GameObject? selected;
    public Image? image;
    public GameObject? lockObj;
    public Button? button;

    public int _index;
    public ProfileData? _profileData;

    private Action<int>? _onSelected;

    public void SetUp(int index, ProfileData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _index = index;
        _profileData = data;
        if (image != null)
            image.Sprite = data.sprite;
        SelectedItem(ProfileMenu.ShownAvatar);
        UpdateItem();
    }

    /// <summary>The highlight is on this cell iff it is <paramref name="index"/>.</summary>
    public void SelectedItem(int index) => selected?.SetActive(index == _index);

    /// <summary>The padlock while the avatar is locked; listing the cell unlocks it once it is earned.</summary>
    public void UpdateItem()
    {
        if (_profileData is not { } data)
            return;
        bool unlocked = ProfileScriptable.UnlockIfEarned(ProfileType.Avatar, data.id, _index, data.unlockType, data.count);
        lockObj?.SetActive(!unlocked);
    }

    public bool IsUnlocked => _profileData != null && ProfileScriptable.IsUnlocked(ProfileType.Avatar, _profileData.id, _index);

    public void OnBtnClick()
    {
        if (_profileData is not { } data)
            return;
        // The highlight follows the tap even to a locked avatar; the stored choice does not.
        ProfileMenu.RaiseSelected(_index);
        if (IsUnlocked)
        {
            GameData.SelectedAvatar = _index;
            EventHandler.InvokeUpdateProfile();
            EventHandler.InvokeHideInfoPopup();
            return;
        }
        if (selected?.RectTransform is { } anchor)
            InfoPopup.Instance?.ShowInfo(string.Format(CultureInfo.InvariantCulture, ProfileMenu.UnlockAtLevel, data.count), anchor, 0f, 0f, null, false);
    }

    protected override void Start()
    {
        if (button != null)
            Utils.OnButtonPressed(button, OnBtnClick);
    }

    protected override void OnEnable() => ProfileMenu.SelectedItem += _onSelected ??= SelectedItem;

    protected override void OnDisable()
    {
        if (_onSelected != null)
            ProfileMenu.SelectedItem -= _onSelected;
    }
}
