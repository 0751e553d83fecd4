using System.Globalization;
using System.Numerics;
using Vorrand.Config;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;

namespace Vorrand.Screens.Home;

/// <summary>
/// The level lock of a home feature button: below its unlock level it shows the padlock and "Lvl N", greys its
/// pictures, and wiggles the padlock when pressed.
/// </summary>
public sealed class HomeBtn : Component
{
    /// <summary>Tint of a locked button's pictures.</summary>
    public static readonly Color LockedTint = Utils.ColorHexToRGB("858585");

    public HomeBtnType homeBtnType;

    /// <summary>The level the feature unlocks at; taken from the remote unlock entry of <see cref="homeBtnType"/>.</summary>
    public int unlockCount;

    public GameObject? lockObj;
    public GameObject? unlockObj;
    public Image[] images = [];
    public Image? lockImage;
    public Text? lockText;

    private bool _isLock;

    /// <summary>The button is below its unlock level (as of its last activation).</summary>
    public bool IsLock => _isLock;

    /// <summary>The unlock entry a button type reads, or null for <see cref="HomeBtnType.None"/> and for a missing entry.</summary>
    public static ItemUnlock? EntryOf(RcScriptable? rc, HomeBtnType type) => rc == null ? null : type switch
    {
        HomeBtnType.DailyReward => rc.dailyReward,
        HomeBtnType.Spin => rc.spin,
        HomeBtnType.FreeLoot => rc.freeLoot,
        HomeBtnType.StarEvent => rc.starEvent,
        HomeBtnType.DrillEevent => rc.drillEvent,
        HomeBtnType.BuzzOffer => rc.buzzOffer,
        _ => null,
    };

    /// <summary>Plays the padlock's wiggle when the button is locked.</summary>
    public void Pressed()
    {
        if (!_isLock || lockImage == null)
            return;
        var t = lockImage.Transform;
        Tweens.Kill(t);
        t.LocalRotation = Quaternion.Identity;
        Tweens.Sequence()
            .Append(t.TweenLocalRotation(Roll(-12f), 0.08f).SetEase(Ease.OutQuad))
            .Append(t.TweenLocalRotation(Roll(12f), 0.16f).SetEase(Ease.InOutQuad))
            .Append(t.TweenLocalRotation(Quaternion.Identity, 0.08f).SetEase(Ease.InQuad))
            .SetTarget(t);
    }

    protected override void Awake()
    {
        // A missing entry keeps the design-time level; the home screen hides such a button anyway.
        if (EntryOf(GameManager.Instance?.rcScriptable, homeBtnType) is { } entry)
            unlockCount = entry.unlockAt;
    }

    protected override void OnEnable()
    {
        _isLock = GameData.CurrentLevel < unlockCount;
        if (lockText != null)
            lockText.Content = string.Format(CultureInfo.InvariantCulture, "Lvl {0}", unlockCount);
        lockObj?.SetActive(_isLock);
        unlockObj?.SetActive(!_isLock);
        var tint = _isLock ? LockedTint : Color.White;
        for (int i = 0; i < images.Length; i++)
        {
            if (images[i] != null)
                images[i].Color = tint;
        }
    }

    protected override void OnDisable()
    {
        if (lockImage == null)
            return;
        Tweens.Kill(lockImage.Transform);
        lockImage.Transform.LocalRotation = Quaternion.Identity;
    }

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
