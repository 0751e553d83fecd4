using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using static Vorrand.Engine.Physics.JitterMath;

namespace Vorrand.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _triggers = [];
    private readonly List<Collider> _retiredTriggers = [];
    private readonly List<TriggerEvent> _events = [];
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private int _stamp;

    /// <summary>
    /// Works out what overlaps each trigger by querying the tree and testing the shapes, which also sees
    /// sleeping bodies, then reports the difference from the last step. Events are queued first and
    /// delivered after every trigger is done, so handlers may change the scene freely.
    /// </summary>
    private void RunTriggers()
    {
        _events.Clear();
        for (int i = 0; i < _retiredTriggers.Count; i++)
        {
            var trigger = _retiredTriggers[i];
            var inside = trigger.Runtime.Inside;
            for (int j = 0; j < inside.Count; j++)
                _events.Add(new TriggerEvent(trigger, inside[j], TriggerPhase.Exit));
            inside.Clear();
        }
        _retiredTriggers.Clear();

        for (int i = 0; i < _triggers.Count; i++)
            UpdateTrigger(_triggers[i]);

        for (int i = 0; i < _events.Count; i++)
            Deliver(_events[i]);
        _events.Clear();
    }

    private void UpdateTrigger(Collider trigger)
    {
        var rt = trigger.Runtime;
        var transform = trigger.Transform;
        var lossy = transform.LossyScale;
        if (!rt.TriggerShapeBuilt || lossy != rt.Scale)
        {
            bool resized = rt.TriggerShapeBuilt && rt.TriggerShape != null && trigger.TryResize(rt.TriggerShape, Abs(lossy));
            rt.Scale = lossy;
            rt.TriggerShapeBuilt = true;
            if (!resized)
                TryCreateShape(trigger, out rt.TriggerShape);
        }
        var found = rt.Found;
        found.Clear();
        if (rt.TriggerShape != null)
            FindOverlaps(trigger, rt.TriggerShape, found);

        int stamp = ++_stamp;
        var inside = rt.Inside;
        for (int i = 0; i < inside.Count; i++)
            inside[i].Runtime.SeenBefore = stamp;
        for (int i = 0; i < found.Count; i++)
            found[i].Runtime.SeenNow = stamp;
        for (int i = 0; i < inside.Count; i++)
            if (inside[i].Runtime.SeenNow != stamp)
                _events.Add(new TriggerEvent(trigger, inside[i], TriggerPhase.Exit));
        for (int i = 0; i < found.Count; i++)
            _events.Add(new TriggerEvent(trigger, found[i], found[i].Runtime.SeenBefore == stamp ? TriggerPhase.Stay : TriggerPhase.Enter));

        rt.Inside = found;
        rt.Found = inside;
    }

    private void FindOverlaps(Collider trigger, RigidBodyShape shape, List<Collider> found)
    {
        var rt = trigger.Runtime;
        ReadPose(trigger.Transform, out var position, out var rotation);
        var center = ToJ(position + Vector3.Transform(trigger.Center * rt.Scale, rotation));
        var orientation = ToJ(rotation);
        shape.CalculateBoundingBox(orientation, center, out var box);

        _proxies.Clear();
        var sink = new ProxySink(_proxies);
        Native.DynamicTree.Query(ref sink, box);

        int layer = PhysicsLayers.Sanitize(trigger.GameObject.Layer);
        var own = rt.Body;
        bool staticTrigger = own == null || own.Kind == BodyKind.Static;
        for (int i = 0; i < _proxies.Count; i++)
        {
            if (_proxies[i] is not RigidBodyShape candidate || candidate.RigidBody?.Tag is not PhysicsBody other)
                continue;
            if (other == own || !other.IsAlive)
                continue;
            // Two things that never move never start touching.
            if (staticTrigger && other.Kind == BodyKind.Static)
                continue;
            if (!PhysicsLayers.Collides(layer, other.Layer))
                continue;
            var otherPosition = other.Native.Position;
            var otherOrientation = other.Native.Orientation;
            if (!NarrowPhase.Overlap(shape, candidate, orientation, otherOrientation, center, otherPosition))
                continue;
            var collider = other.ColliderOf(candidate);
            if (collider != null)
                found.Add(collider);
        }
        _proxies.Clear();
    }

    private static void Deliver(TriggerEvent e)
    {
        var triggerObject = e.Trigger.GameObject;
        var triggerBody = e.Trigger.Runtime.Body?.Component?.GameObject;
        var otherObject = e.Other.GameObject;
        var otherBody = e.Other.Runtime.Body?.Component?.GameObject;

        Send(triggerObject, e.Other, e.Phase);
        if (triggerBody != null && triggerBody != triggerObject)
            Send(triggerBody, e.Other, e.Phase);
        if (otherObject != triggerObject && otherObject != triggerBody)
            Send(otherObject, e.Trigger, e.Phase);
        if (otherBody != null && otherBody != otherObject && otherBody != triggerObject && otherBody != triggerBody)
            Send(otherBody, e.Trigger, e.Phase);
    }

    private static void Send(GameObject target, Collider other, TriggerPhase phase)
    {
        if (target.IsDestroyed)
            return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ITriggerHandler handler || !component.IsActiveAndEnabled)
                continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{component}.OnTrigger{phase} failed: {ex}");
            }
        }
    }
}
