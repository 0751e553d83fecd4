using Vorrand.DeviceServices;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Art.Objects;

namespace Vorrand.Gameplay;

public sealed partial class HoleManager
{
    /// <summary>Seconds an eaten object keeps falling before it is removed.</summary>
    public const float EatenLifetime = 2f;

    private readonly List<(GameObject Item, double At)> _eaten = [];

    /// <summary>Decides by tag what an object that fell into the hole does. Each object counts once.</summary>
    public void OnSwallowed(Collider other)
    {
        var item = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (item.IsDestroying || IsEaten(item))
            return;
        var tag = item.GetComponent<CollectibleTag>();
        // Whatever falls in is gone for the compass and the bot: coins and boosters as much as targets.
        if (tag != null)
        {
            tag.isCollect = true;
            tag.RemoveCompass();
        }

        switch (item.Tag)
        {
            case ObjectTags.Eatable:
            case ObjectTags.SpecialEvent:
                if (tag != null)
                {
                    DisableColliders(item);
                    EventHandler.InvokeOnCollectibleCollected(tag.TypeId, tag.score);
                    FillCircleProgressBar(tag.score);
                }
                PlayEatBits();
                DisableEatable(item);
                break;
            case ObjectTags.HoleSizeBooster:
                Haptic.PlayHaptic(HapticPreset.LightImpact);
                ReportBooster(tag);
                _sizeIncreaseVFX?.Play();
                FillCircleProgressBar((int)(GetRequiredFills() * GetBoosterPercentage() / 100f));
                DisableEatable(item);
                break;
            case ObjectTags.AddTimeBooster:
                Haptic.PlayHaptic(HapticPreset.LightImpact);
                ReportBooster(tag);
                BaseGameplayManager.Instance?.AddTime(boosterAddTime);
                DisableEatable(item);
                break;
            case ObjectTags.Bomb:
                Haptic.PlayHaptic(HapticPreset.HeavyImpact);
                Sounds.Play(AudioType.Bomb);
                bombParticle?.PlayAt(item.Transform.Position);
                // The level decides: a second bomb, one after the time-out or one after the win costs nothing.
                BaseGameplayManager.Instance?.LoseToBomb();
                DisableEatable(item);
                break;
            case ObjectTags.Bag:
                Counted(item, tag, BagCollected);
                break;
            case ObjectTags.Coin:
                Counted(item, tag, CoinCollected);
                break;
        }
    }

    // A booster is a goal on the HUD too (its chip counts down, it never counts toward the win); the HUD plays
    // the goal sound for it, so without a card the hole plays it itself.
    private static void ReportBooster(CollectibleTag? tag)
    {
        if (tag != null)
            EventHandler.InvokeOnCollectibleCollected(tag.TypeId, tag.score);
        else
            Sounds.Play(AudioType.EatGoal);
    }

    /// <summary>
    /// The delegates are made once and passed to Counted, so a pickup does not allocate a new one.
    /// </summary>
    private static readonly Action<string, int> BagCollected = EventHandler.InvokeOnCollectibleEventItemCollected;
    private static readonly Action<string, int> CoinCollected = EventHandler.InvokeOnCoinCollected;

    // Bags and coins are counted, not grown on.
    private void Counted(GameObject item, CollectibleTag? tag, Action<string, int> report)
    {
        Haptic.PlayHaptic(HapticPreset.LightImpact);
        if (tag != null)
        {
            DisableColliders(item);
            report(tag.TypeId, tag.score);
        }
        DisableEatable(item);
    }

    /// <summary>Removes an eaten object a little later, once it has fallen out of sight.</summary>
    public void DisableEatable(GameObject item) => _eaten.Add((item, Engine.Time.GameTime.Time + EatenLifetime));

    // A booster keeps its collider until it goes, so it can touch the trigger again; it must still count once.
    private bool IsEaten(GameObject item)
    {
        for (int i = 0; i < _eaten.Count; i++)
        {
            if (ReferenceEquals(_eaten[i].Item, item))
                return true;
        }
        return false;
    }

    /// <summary>
    /// One list shared by every hole to avoid an allocation per object; it is emptied after use so
    /// it keeps no colliders alive.
    /// </summary>
    private static readonly List<Collider> ColliderScratch = [];

    private static void DisableColliders(GameObject item)
    {
        ColliderScratch.Clear();
        // Inactive children are included, so a part switched on during the fall cannot collide
        // either.
        item.GetComponentsInChildren(ColliderScratch, includeInactive: true);
        for (int i = 0; i < ColliderScratch.Count; i++)
            ColliderScratch[i].Enabled = false;
        ColliderScratch.Clear();
    }

    protected override void Update()
    {
        double now = Engine.Time.GameTime.Time;
        // Goes backwards because RemoveAt shifts the later items. An object eaten at 10.0 s goes
        // in the first update at or after 12.0 s.
        for (int i = _eaten.Count - 1; i >= 0; i--)
        {
            var (item, at) = _eaten[i];
            // Something else, such as a level rebuild, may have destroyed the object during its
            // fall; then only the entry is dropped.
            if (item.IsDestroyed)
            {
                _eaten.RemoveAt(i);
            }
            else if (now >= at)
            {
                _eaten.RemoveAt(i);
                GameObject.Destroy(item);
            }
        }
    }
}
