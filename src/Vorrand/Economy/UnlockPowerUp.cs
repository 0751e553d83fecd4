using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Economy;

/// <summary>
/// The home screen's panel for a power-up just unlocked: its icon, name and use, and a claim button. Claiming
/// marks the free pack as taken and sends three of its icons flying to a target (the play button). The pack
/// itself was added by the win that reached the level; the panel adds nothing, and a claim counts once.
/// </summary>
public sealed class UnlockPowerUp : Component
{
    private const float FirstFlyDelay = 0.9f;
    private const float FlyDelayStep = 0.3f;
    private const float SpreadX = 150f;
    private const float Rise = 250f;
    private const int IconCount = 3;

    /// <summary>The reward icon copied for each flying icon: an image with a count label under it.</summary>
    public GameObject? rewardObject;

    public Text? titleTxt;
    public Text? infoText;
    public Image? iconImg;

    /// <summary>Icons by power-up value.</summary>
    public string[] iconSprite = [];

    public Button? claimBtn;

    /// <summary>The dim and the panel, hidden once claimed while the icons fly on.</summary>
    public GameObject? window;

    /// <summary>Where the icons appear when no reward parent is given.</summary>
    public RectTransform? defaultRewardParent;

    private Action? _start;
    private Action? _complete;
    private PowerupType _type;
    private RectTransform? _target;
    private RectTransform? _rewardParent;
    private bool _shown;
    private bool _claimed;
    private int _arrived;
    private float _sharedDelay;

    /// <summary>The power-up on show.</summary>
    public PowerupType Type => _type;

    /// <summary>The power-up a home screen at <paramref name="currentLevel"/> should present: unlocked there and not claimed yet.</summary>
    public static PowerupType? Pending(int currentLevel) =>
        LevelCompleteMenu.MilestonePowerup(currentLevel) is { } type && !GameData.IsBool(GameData.FreeClaimedKey(type)) ? type : null;

    protected override void Start()
    {
        if (claimBtn != null)
            Utils.OnButtonPressed(claimBtn, ClaimBtn);
    }

    /// <summary>
    /// Shows <paramref name="type"/>; its icons will appear under <paramref name="rewardParent"/> and fly to
    /// <paramref name="target"/>. <paramref name="start"/> runs on the claim, <paramref name="complete"/> when the
    /// last icon has landed. A value that is no power-up leaves the panel as it was.
    /// </summary>
    public void ShowPowerUp(PowerupType type, RectTransform? rewardParent, RectTransform? target, Action? start, Action? complete)
    {
        int index = (int)type;
        if (index < 0 || index >= iconSprite.Length || !Enum.IsDefined(type))
            return;
        _type = type;
        _rewardParent = rewardParent ?? defaultRewardParent;
        _target = target;
        _start = start;
        _complete = complete;
        _shown = true;
        _claimed = false;
        if (iconImg != null)
            iconImg.Sprite = iconSprite[index];
        if (titleTxt != null)
            titleTxt.Content = PowerupCatalogue.Of(type).Title;
        if (infoText != null)
            infoText.Content = PowerupCatalogue.Of(type).Description;
        window?.SetActive(true);
        GameObject.SetActive(true);
    }

    /// <summary>Takes the free pack: marks it claimed, sends the icons flying and runs the start action.</summary>
    public void ClaimBtn()
    {
        if (!_shown || _claimed)
            return;
        _claimed = true;
        GameData.SetBool(GameData.FreeClaimedKey(_type), true);
        StartAnimation();
        window?.SetActive(false);
        _start?.Invoke();
    }

    /// <summary>Three icons pop up over the reward parent and fly one after another to the target.</summary>
    public void StartAnimation()
    {
        var parent = _rewardParent;
        if (parent == null)
        {
            Finish();
            return;
        }
        _arrived = 0;
        _sharedDelay = FirstFlyDelay;
        string? sprite = (int)_type < iconSprite.Length ? iconSprite[(int)_type] : null;
        for (int i = 0; i < IconCount; i++)
        {
            var icon = NewIcon(parent, sprite);
            var end = new Vector2((i - 1) * SpreadX, Rise);
            icon.LocalScale = Vector3.Zero;
            icon.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(icon);
            Tweens.To(() => icon.AnchoredPosition, p => icon.AnchoredPosition = p, end, 0.5f)
                .SetEase(Ease.OutQuad)
                .SetTarget(icon)
                .OnComplete(() => FlyOn(icon));
        }
    }

    private RectTransform NewIcon(RectTransform parent, string? sprite)
    {
        GameObject copy;
        if (rewardObject != null)
        {
            copy = GameObject.Instantiate(rewardObject, parent);
            copy.SetActive(true);
        }
        else
        {
            copy = UiKit.Icon(parent, sprite ?? "", 96f, name: "Reward").GameObject;
        }
        if (copy.GetComponent<Image>() is { } image && sprite != null)
            image.Sprite = sprite;
        if (copy.GetComponentInChildren<Text>() is { } count)
            count.Content = "1";
        var rect = copy.RectTransform!;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    private void FlyOn(RectTransform icon)
    {
        float delay = _sharedDelay;
        _sharedDelay -= FlyDelayStep;
        if (_target == null || icon.GameObject.IsDestroyed)
        {
            Arrived(icon);
            return;
        }
        FlyAnimation.Object(icon, _target, delay, FlyAnimation.FlightSeconds, () => Arrived(icon));
    }

    private void Arrived(RectTransform icon)
    {
        if (!icon.GameObject.IsDestroyed)
            GameObject.Destroy(icon.GameObject);
        EventHandler.InvokeUpdatePlayBtnAnim();
        if (++_arrived == IconCount)
            Finish();
    }

    private void Finish()
    {
        _shown = false;
        var complete = _complete;
        _complete = null;
        _start = null;
        if (!GameObject.IsDestroyed)
            GameObject.SetActive(false);
        complete?.Invoke();
    }
}
