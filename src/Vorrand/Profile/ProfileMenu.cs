using System.Numerics;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;

namespace Vorrand.Profile;

/// <summary>
/// The profile screen: two tabs, avatars and frames, each a grid of cells rebuilt when the tab changes. Unlocked
/// items are chosen with a tap; locked ones explain in the bubble how they are earned.
/// </summary>
public sealed class ProfileMenu : Menu, IProfileMenu, Flow.IAutoOpenedMenu
{
    public const string UnlockAtLevel = "Unlock at level {0}";

    private static readonly Vector3 _vector3 = new(1f, 1f, 1f);
    private static readonly Vector3 _inverseVector3 = new(-1f, 1f, 1f);

    static ProfileMenu() => RunState.Track(typeof(ProfileMenu));

    private static ProfileMenu? _instance;

    public GameObject? profileItem;
    public GameObject? frameItem;
    public RectTransform? content;
    public Button? closeBtn;
    public Button? avatarBtn;
    public Button? frameBtn;
    public ProfileScriptable profileData = ProfileScriptable.Default;
    public Image?[] tabImage = new Image?[2];
    public string[] tabSprite = ["", ""];

    /// <summary>Every listed cell follows the highlight through this while it is active.</summary>
    public static event Action<int>? SelectedItem;

    public ProfileMenu()
    {
        type = MenuType.Profile;
    }

    /// <summary>The profile screen first created in this scene; null once it is gone.</summary>
    public static ProfileMenu? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The tab on show.</summary>
    public ProfileType Tab { get; private set; }

    // The cells highlight the choice as the save has it, checked: a stale position shows the first item.
    internal static int ShownAvatar => (Instance?.profileData ?? ProfileScriptable.Default).AvatarIndex();

    internal static int ShownFrame => (Instance?.profileData ?? ProfileScriptable.Default).FrameIndex();

    internal static void RaiseSelected(int index) => SelectedItem?.Invoke(index);

    protected override void Awake()
    {
        base.Awake();
        if (Instance == null)
            _instance = this;
    }

    protected override void Start()
    {
        OnButtonPressed(avatarBtn, LoadAvatar);
        OnButtonPressed(frameBtn, LoadFrame);
        OnButtonPressed(closeBtn, CloseBtn);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public void ShowMenu() => LoadData(ProfileType.Avatar);

    public void LoadAvatar() => LoadData(ProfileType.Avatar);

    public void LoadFrame() => LoadData(ProfileType.Frame);

    public void LoadData(ProfileType profileType)
    {
        EventHandler.InvokeHideInfoPopup();
        Tab = profileType;
        bool avatars = profileType == ProfileType.Avatar;
        // The two tab pictures swap and mirror, so the raised tab's shape always points at its own side.
        for (int i = 0; i < tabImage.Length && i < tabSprite.Length; i++)
        {
            if (tabImage[i] is not { } tab)
                continue;
            tab.GameObject.Transform.LocalScale = avatars ? _vector3 : _inverseVector3;
            tab.Sprite = tabSprite[avatars ? i : tabSprite.Length - 1 - i];
        }
        if (content == null)
            return;
        for (int i = content.ChildCount - 1; i >= 0; i--)
            Destroy(content.GetChild(i).GameObject);
        if (avatars)
        {
            for (int i = 0; i < profileData.avatar.Count && profileItem != null; i++)
                Instantiate(profileItem, content).GetComponent<ProfileItem>()?.SetUp(i, profileData.avatar[i]);
        }
        else
        {
            for (int i = 0; i < profileData.frames.Count && frameItem != null; i++)
                Instantiate(frameItem, content).GetComponent<FrameItem>()?.SetUp(i, profileData.frames[i]);
        }
    }

    public void CloseBtn()
    {
        MenuController.Instance?.CloseMenu();
        EventHandler.InvokeHideInfoPopup();
    }

    /// <summary>The live avatar cells, in list order (the ones not on their way out).</summary>
    public IEnumerable<T> Cells<T>() where T : Component
    {
        if (content == null)
            yield break;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var cell = content.GetChild(i).GameObject;
            if (!cell.IsDestroying && cell.GetComponent<T>() is { } found)
                yield return found;
        }
    }
}
