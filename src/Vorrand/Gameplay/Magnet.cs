using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>
/// The magnet power-up's pull: objects that may be eaten and come within the trigger are shrunk and spiral
/// into the hole; leaving the trigger gives them back their size. The hole shows this object while it runs.
/// </summary>
public sealed class Magnet : Component, ITriggerHandler
{
    private const float TooClose = 0.00001f;
    private const float SwirlShare = 0.8f;

    public float magnetSpeed = 5f;

    /// <summary>The centre of the pull.</summary>
    public Transform? target;

    private readonly List<CollectibleTag> _items = [];

    /// <summary>The objects pulled right now.</summary>
    public IReadOnlyList<CollectibleTag> Items => _items;

    /// <summary>Whether an object with this tag and kind is pulled; event objects and bombs never are.</summary>
    public static bool IsPulled(string tag, CollectibleType type) =>
        type is not (CollectibleType.Bomb or CollectibleType.SpecialEvent)
        && tag is ObjectTags.Eatable or ObjectTags.HoleSizeBooster or ObjectTags.AddTimeBooster or ObjectTags.Bag or ObjectTags.Coin;

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        var item = Find(other);
        if (item == null || !IsPulled(item.GameObject.Tag, item.Type) || _items.Contains(item))
            return;
        _items.Add(item);
        Log.Info("Collected " + item.GameObject.Name);
        item.MagnetScale();
    }

    void ITriggerHandler.OnTriggerExit(Collider other)
    {
        var item = Find(other);
        if (item == null || !_items.Remove(item))
            return;
        item.ResetScale();
    }

    // Hidden when the power-up ends: whatever it held is let go.
    protected override void OnDisable() => _items.Clear();

    protected override void Update()
    {
        // A paused level stands still: nothing is pulled behind a screen.
        if (target == null || BaseGameplayManager.Instance is { IsDestroyed: false, isGamePaused: true })
            return;
        float step = magnetSpeed * Engine.Time.GameTime.DeltaTime;
        var centre = target.Position;
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.IsDestroyed || item.GameObject.IsDestroying)
            {
                _items.RemoveAt(i);
                continue;
            }
            var t = item.Transform;
            t.Position += Pull(t.Position, centre) * step;
        }
    }

    /// <summary>The direction of the pull at <paramref name="position"/>: straight in, plus a swirl round the centre.</summary>
    public static Vector3 Pull(Vector3 position, Vector3 centre)
    {
        var d = centre - position;
        d = d.Length() < TooClose ? Vector3.Zero : Vector3.Normalize(d);
        var swirl = Vector3.Cross(d, Vector3.UnitY);
        swirl = swirl.Length() < TooClose ? Vector3.Zero : Vector3.Normalize(swirl);
        return d + swirl * SwirlShare;
    }

    private static CollectibleTag? Find(Collider other)
    {
        var owner = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        return owner.GetComponent<CollectibleTag>() ?? other.GameObject.GetComponentInParent<CollectibleTag>();
    }
}
