using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.FreeLoot;
using Vorrand.Rewards;
using Vorrand.Widgets;

namespace Vorrand.Screens.FreeLoot;

/// <summary>One box on the loot strip: its rewards, the claim button, the lock of a later box and the check of a taken one.</summary>
public sealed class FreeLootItem : Component
{
    public Button? claimBtn;
    public Text? text;
    public GameObject? checkObj;
    public RectTransform? content;
    public GameObject? lockObj;

    public FreeLootData? _freeLootData;
    public readonly List<RewardObject> _lootRewards = [];
    public int _lootIndex;

    public int LootIndex => _lootIndex;

    /// <summary>Shows table entry <paramref name="index"/>; icons shrink as a box holds more rewards.</summary>
    public void SetUp(FreeLootData data, int index)
    {
        _freeLootData = data;
        _lootIndex = index;
        UpdateUi();
        for (int i = 0; i < _lootRewards.Count; i++)
            Destroy(_lootRewards[i].GameObject);
        _lootRewards.Clear();
        if (text != null)
            text.Content = "Free";
        if (content == null)
            return;
        int count = data.lootRewards.Count;
        float size = IconScale * (count <= 1 ? 140f : count == 2 ? 110f : 90f);
        for (int i = 0; i < count; i++)
        {
            var reward = data.lootRewards[i];
            var icon = RewardObject.Create(content, reward.sprite, size, Slot(i, count, size), Theme.SmallSize, "Reward " + i);
            icon.SetText2(reward.Label);
            icon.TextAlignment(reward.Alignment);
            // A count at the icon's side stays inside the box.
            if (icon.text?.RectTransform is { } label)
                label.SizeDelta = new Vector2(size * 1.25f, label.SizeDelta.Y);
            _lootRewards.Add(icon);
        }
    }

    // The icons keep their sizes relative to each other, scaled to the box's width.
    private const float IconScale = 0.68f;

    // Up to three rewards stand in a column; four or more go two by two.
    private static Vector2 Slot(int i, int count, float size)
    {
        if (count <= 3)
        {
            float step = size * 1.2f;
            return new Vector2(0f, (count - 1) * step / 2f - i * step);
        }
        int rows = (count + 1) / 2;
        float rowStep = size * 1.45f;
        return new Vector2(i % 2 == 0 ? -size * 0.56f : size * 0.56f, (rows - 1) * rowStep / 2f - i / 2 * rowStep);
    }

    /// <summary>The lock shows on every box but the next one to take.</summary>
    public void UpdateUi()
    {
        bool next = _lootIndex == GameData.FreeLootIndex;
        lockObj?.SetActive(!next);
        if (claimBtn != null)
            claimBtn.Interactable = next;
    }

    /// <summary>A tap on a later box: its lock gives a little punch, and nothing else happens.</summary>
    public void PunchLock()
    {
        if (lockObj?.Transform is not { } lockTransform)
            return;
        Tweens.Kill(lockTransform);
        lockTransform.LocalScale = Vector3.One;
        lockTransform.TweenPunchScale(Vector3.One, 0.2f, 0.5f, 2, 1f);
    }

    protected override void OnDisable() => Tweens.Kill(this);
}
