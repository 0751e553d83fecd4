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
        float size = count <= 1 ? 140f : count == 2 ? 110f : 90f;
        // Scaled to the box's width: the icons keep their sizes relative to each other.
        float scale = 0.62f;
        float step = size * scale * 1.25f;
        for (int i = 0; i < count; i++)
        {
            var reward = data.lootRewards[i];
            var icon = RewardObject.Create(content, reward.sprite, size * scale, new Vector2(0f, (count - 1) * step / 2f - i * step), Theme.SmallSize, "Reward " + i);
            icon.SetText2(reward.Label);
            icon.TextAlignment(reward.Alignment);
            _lootRewards.Add(icon);
        }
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
