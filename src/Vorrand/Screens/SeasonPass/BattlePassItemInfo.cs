using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.SeasonPass;

/// <summary>The pass's text tooltip: shown at a cell, hidden by a second tap on the same cell or after a while.</summary>
public sealed class BattlePassItemInfo : Component
{
    private const float ShowSeconds = 2.5f;

    public GameObject? parent;
    public RectTransform? infoTransform;
    public Text? text;

    private string? _objName;
    private Delay? _hide;
    private Action? _hideAction;
    private static BattlePassItemInfo? _instance;

    public static BattlePassItemInfo? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>What the tooltip says now, or null while hidden.</summary>
    public string? Shown => parent is { ActiveSelf: true } ? text?.Content : null;

    protected override void Awake()
    {
        _instance = this;
        _hide = Delay.Create(this);
        _hideAction = Hide;
    }

    /// <summary>Shows <paramref name="info"/> at <paramref name="itemImage"/>; a second tap on the same cell hides it.</summary>
    public void ShwInfo(string info, RectTransform itemImage)
    {
        if (parent is { ActiveSelf: true } && _objName == itemImage.GameObject.Name && text?.Content == info)
        {
            Hide();
            return;
        }
        _objName = itemImage.GameObject.Name;
        if (text != null)
            text.Content = info;
        parent?.SetActive(true);
        if (infoTransform?.ParentRect is { } space)
        {
            var bounds = itemImage.GetScreenBounds();
            var centre = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
            if (space.ScreenPointToLocalPoint(centre, out var local))
                infoTransform.AnchoredPosition = local + new Vector2(0f, 120f);
        }
        _hide?.Wait(ShowSeconds, _hideAction, useScaledTime: false);
    }

    public void Hide()
    {
        _hide?.CancelDelay();
        _objName = null;
        parent?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
