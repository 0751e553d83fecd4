/*
 * Holds the components for one kind of update call in an array, and each component stores its own
 * index there, so Remove needs no search. Add appends, Remove empties the slot, and Compact closes
 * the gaps while keeping the order, at once or, during a pass, when the outermost Run ends. A
 * component has a separate slot field for each kind, where -1 means not in that list. Add does not
 * check for this, so a component must not be added twice.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorrand.Engine.Scenes;

/// <summary>
/// The components that receive one of the update calls, in the order they were enabled. Removal leaves a
/// hole that is closed after the pass, so components can enable or disable others mid-update.
/// </summary>
internal sealed class BehaviourList(BehaviourList.Kind kind)
{
    internal enum Kind { Update, FixedUpdate, LateUpdate }

    internal readonly record struct Flags(bool Update, bool FixedUpdate, bool LateUpdate);

    private static readonly ConcurrentDictionary<Type, Flags> OverrideCache = new();
    private Component?[] _items = new Component?[64];
    /// <summary>
    /// Length of the used part of the array, holes included.
    /// </summary>
    private int _count;
    private int _holes;
    /// <summary>
    /// Depth of running passes; slots must not move while it is above zero.
    /// </summary>
    private int _iterating;

    public int Count => _count - _holes;

    /// <summary>Which update calls a component type overrides; only those are called.</summary>
    internal static Flags Overrides(Type type) => OverrideCache.GetOrAdd(type, static t => new Flags(
        Declares(t, "Update"), Declares(t, "FixedUpdate"), Declares(t, "LateUpdate")));

    /// <summary>
    /// Reflection finds the most derived declaration, so an override in an intermediate base class
    /// counts too. SkeletonAnimation, which overrides Update alone, gives true, false, false.
    /// </summary>
    private static bool Declares(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);

    public void Add(Component c)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        SetSlot(c, _count);
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        int slot = GetSlot(c);
        // Not in this list; returning here also keeps a repeated Remove from counting a hole
        // twice.
        if (slot < 0)
            return;
        _items[slot] = null;
        SetSlot(c, -1);
        _holes++;
        if (_iterating == 0)
            Compact();
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
            if (_items[i] is { } c)
                SetSlot(c, -1);
        Array.Clear(_items, 0, _count);
        _count = _holes = 0;
    }

    /// <summary>Calls the list's update on every started, active component present when the pass began.</summary>
    public void Run()
    {
        _iterating++;
        int count = _count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                // Read through the field each time, because an Add made by a component's update
                // may have replaced the array. What it adds lies past count and waits for the next
                // pass.
                var c = _items[i];
                if (c == null || !c.IsOn || !c.IsStarted)
                    continue;
                try
                {
                    switch (kind)
                    {
                        case Kind.Update: c.CallUpdate(); break;
                        case Kind.FixedUpdate: c.CallFixedUpdate(); break;
                        default: c.CallLateUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    // A failing component stays in the list and is called again in the next pass.
                    Platform.Log.Error($"{c}.{kind} failed: {e}");
                }
            }
        }
        finally
        {
            _iterating--;
            if (_iterating == 0 && _holes > 0)
                Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var c = _items[read];
            if (c == null)
                continue;
            if (write != read)
            {
                _items[write] = c;
                // The stored index must follow the move. With A, a hole and C, C goes from slot 2
                // to 1, slot 2 is cleared and _count becomes 2.
                SetSlot(c, write);
            }
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private int GetSlot(Component c) => kind switch
    {
        Kind.Update => c.UpdateSlot,
        Kind.FixedUpdate => c.FixedUpdateSlot,
        _ => c.LateUpdateSlot,
    };

    private void SetSlot(Component c, int slot)
    {
        switch (kind)
        {
            case Kind.Update: c.UpdateSlot = slot; break;
            case Kind.FixedUpdate: c.FixedUpdateSlot = slot; break;
            default: c.LateUpdateSlot = slot; break;
        }
    }
}
