using System.Globalization;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Profile;

/// <summary>One frame cell of the profile screen: the animated frame, the highlight, the padlock while locked.</summary>
public sealed class FrameItem : Component
{
    public GameObject? selected;
    public Image? icon;
    public GameObject? lockObj;
    public Button? button;

    public int _index;
    public FrameData? _frameData;

    private Action<int>? _onSelected;

    public void SetUp(int index, FrameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _index = index;
        _frameData = data;
        if (icon != null)
            ProfileScriptable.PlayerOf(icon).Play(data.icon, data.animName);
        SelectedItem(ProfileMenu.ShownFrame);
        UpdateItem();
    }

    public void SelectedItem(int index) => selected?.SetActive(index == _index);

    public void UpdateItem()
    {
        if (_frameData is not { } data)
            return;
        bool unlocked = ProfileScriptable.UnlockIfEarned(ProfileType.Frame, data.id, _index, data.unlockType, data.count);
        lockObj?.SetActive(!unlocked);
    }

    public bool IsUnlocked => _frameData != null && ProfileScriptable.IsUnlocked(ProfileType.Frame, _frameData.id, _index);

    public void OnBtnClick()
    {
        if (_frameData is not { } data)
            return;
        if (IsUnlocked)
        {
            ProfileMenu.RaiseSelected(_index);
            GameData.SelectedFrame = _index;
            EventHandler.InvokeUpdateProfile();
            EventHandler.InvokeHideInfoPopup();
            return;
        }
        // A locked frame explains itself; the highlight stays on the frame worn.
        string info = data.unlockType == ProfileUnlockType.Special
            ? data.description
            : string.Format(CultureInfo.InvariantCulture, ProfileMenu.UnlockAtLevel, data.count);
        if (selected?.RectTransform is { } anchor)
            InfoPopup.Instance?.ShowInfo(info, anchor, 0f, 0f, null, false);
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
