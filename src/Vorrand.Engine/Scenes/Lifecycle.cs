using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;

namespace Vorrand.Engine.Scenes;

/// <summary>Runs the life-cycle transitions of components and keeps the update lists in step.</summary>
internal static class Lifecycle
{
    internal static readonly BehaviourList Updaters = new(BehaviourList.Kind.Update);
    internal static readonly BehaviourList FixedUpdaters = new(BehaviourList.Kind.FixedUpdate);
    internal static readonly BehaviourList LateUpdaters = new(BehaviourList.Kind.LateUpdate);
    private static readonly List<Component> PendingStarts = [];
    private static readonly List<Component> PendingStartsBuffer = [];

    internal static void Reset()
    {
        Updaters.Clear();
        FixedUpdaters.Clear();
        LateUpdaters.Clear();
        PendingStarts.Clear();
        PendingStartsBuffer.Clear();
    }

    /// <summary>Awake once, then OnEnable when enabled; the object is active in the hierarchy.</summary>
    internal static void Activate(Component c)
    {
        if (c.IsDestroyedFlag)
            return;
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            Call(c, static x => x.CallAwake(), "Awake");
        }
        if (c.Enabled && !c.IsOn && !c.IsDestroyedFlag && c.GameObject.ActiveInHierarchy)
            Enable(c);
    }

    internal static void Enable(Component c)
    {
        if (c.IsOn || c.IsDestroyedFlag)
            return;
        c.IsOn = true;
        var behaviour = BehaviourList.Overrides(c.GetType());
        if (behaviour.Update) Updaters.Add(c);
        if (behaviour.FixedUpdate) FixedUpdaters.Add(c);
        if (behaviour.LateUpdate) LateUpdaters.Add(c);
        if (!c.IsStarted && !c.IsPendingStart)
        {
            c.IsPendingStart = true;
            PendingStarts.Add(c);
        }
        Call(c, static x => x.CallOnEnable(), "OnEnable");
    }

    internal static void Disable(Component c)
    {
        if (!c.IsOn)
            return;
        c.IsOn = false;
        Updaters.Remove(c);
        FixedUpdaters.Remove(c);
        LateUpdaters.Remove(c);
        Call(c, static x => x.CallOnDisable(), "OnDisable");
    }

    /// <summary>Runs Start for every component enabled since the last call, in the order they were enabled.</summary>
    internal static void RunPendingStarts()
    {
        while (PendingStarts.Count > 0)
        {
            PendingStartsBuffer.AddRange(PendingStarts);
            PendingStarts.Clear();
            for (int i = 0; i < PendingStartsBuffer.Count; i++)
            {
                var c = PendingStartsBuffer[i];
                c.IsPendingStart = false;
                if (!c.IsOn || c.IsStarted)
                    continue;
                c.IsStarted = true;
                Call(c, static x => x.CallStart(), "Start");
            }
            PendingStartsBuffer.Clear();
        }
    }

    internal static void Destroy(Component c)
    {
        if (c.IsDestroyedFlag)
            return;
        Disable(c);
        RoutineRunner.StopAll(c);
        bool wasAwake = c.IsAwake;
        c.IsDestroyedFlag = true;
        if (wasAwake)
            Call(c, static x => x.CallOnDestroy(), "OnDestroy");
    }

    /// <summary>Calls a life-cycle hook; a failing hook is logged and the frame goes on.</summary>
    internal static void Call(Component c, Action<Component> hook, string name)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c}.{name} failed: {e}");
        }
    }
}
