/*
 * Copies an object tree in three stages. CopyTree first clones every object and component outside
 * any scene and records each source with its copy in a map. RemapFields then uses the complete map
 * to redirect references, which has to wait until then because a field may point to an object
 * copied later. Only after that does the copy join a parent or a scene, so its components do not
 * wake with references into the template.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorrand.Engine.Scenes;

public sealed partial class GameObject
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopyableFields = new();

    /// <summary>
    /// A deep copy of <paramref name="template"/> and its children, components included. Fields that point
    /// into the copied hierarchy are pointed at the copies; lists and arrays are copied, not shared.
    /// Without a parent the copy goes to the root of the active scene (or the scene being built).
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
            throw new InvalidOperationException($"Cannot instantiate destroyed '{template.Name}'.");

        // Compares by reference, so a type's own Equals cannot make two objects share an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        copy.Name = template.Name + "(Clone)";
        foreach (var (source, target) in map)
        {
            if (target is Component component)
            {
                RemapFields(component, map);
                // Runs as soon as this component's fields are remapped; other components of the
                // copy may still hold the template's references at this point.
                component.CallOnCloned((Component)source);
            }
        }

        if (parent != null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            var scene = SceneManager.CreationScene;
            // The whole tree needs its scene before activation, because ActiveInHierarchy is false
            // without a loaded one.
            copy.SetSceneRecursive(scene);
            scene?.AddRoot(copy);
            if (copy.ActiveInHierarchy)
                copy.ActivateTree();
        }
        return copy;
    }

    /// <summary>Copies the object that carries <paramref name="template"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var source = template.GameObject;
        // CopyTree keeps the order of the components, so the position in the source leads to the
        // counterpart in the copy.
        int index = source._components.IndexOf(template);
        var copy = Instantiate(source, parent);
        return (T)copy._components[index];
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        // The null scene keeps the copy out of the root list and inactive while it is built;
        // writing _activeSelf directly runs no hooks.
        var copy = new GameObject(source.Name, null, source.Transform is UI.RectTransform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            _activeSelf = source._activeSelf,
        };
        copy.Transform.CopyLocalPose(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        for (int i = 0; i < source._components.Count; i++)
        {
            var original = source._components[i];
            if (original.IsDestroyedFlag)
                continue;
            var clone = CloneComponent(original);
            // The clone still refers to the source's object, and RemapFields does not reach fields
            // declared in Component.
            clone.Attach(copy);
            copy._components.Add(clone);
            map[original] = clone;
        }
        var children = source.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var childCopy = CopyTree(children[i].GameObject, map);
            copy.Transform.AttachClonedChild(childCopy.Transform);
        }
        return copy;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// A shallow copy made without running a constructor: Enabled and plain values carry over,
    /// while reference fields still share the template's objects until RemapFields.
    /// </summary>
    private static Component CloneComponent(Component original)
    {
        var clone = (Component)MemberwiseCloneMethod.Invoke(original, null)!;
        // The copy must go through its own life cycle. A slot kept from the template would let
        // BehaviourList.Remove empty the template's entry, and the template's routines do not
        // belong to the copy.
        clone.IsAwake = clone.IsStarted = clone.IsOn = clone.IsPendingStart = false;
        clone.IsDestroying = clone.IsDestroyedFlag = false;
        clone.RoutineCount = 0;
        clone.UpdateSlot = clone.FixedUpdateSlot = clone.LateUpdateSlot = -1;
        return clone;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        foreach (var field in CopyableFields.GetOrAdd(component.GetType(), FieldsOf))
        {
            var value = field.GetValue(component);
            if (value == null)
                continue;
            var mapped = Remap(value, map);
            if (!ReferenceEquals(mapped, value))
                field.SetValue(component, mapped);
        }
    }

    /// <summary>
    /// Returns the copy for an object inside the tree, a new collection for a one-dimensional array
    /// or an exact List, and otherwise the same object, so a dictionary, for example, stays shared
    /// with the template. Elements are redirected one level deep: a list of a template child and an
    /// outside object becomes a new list of the child's copy and the same outside object.
    /// </summary>
    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var inside))
            return inside;
        switch (value)
        {
            case Array array when array.Rank == 1:
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } element && map.TryGetValue(element, out var m))
                        copy.SetValue(m, i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var element in list)
                    copy.Add(element != null && map.TryGetValue(element, out var m) ? m : element);
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>Instance fields declared below <see cref="Component"/>, private ones of base classes included.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read separately. Stopping at Component leaves its own bookkeeping alone.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Skipped fields keep what the shallow copy gave them, so a delegate in the copy
                // still has the template's target.
                if (!f.FieldType.IsValueType && !typeof(Delegate).IsAssignableFrom(f.FieldType) && f.FieldType != typeof(string))
                    fields.Add(f);
            }
        }
        return [.. fields];
    }
}
