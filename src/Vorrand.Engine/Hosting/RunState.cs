using System.Reflection;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// Static state outside the engine's own (the game's event bus, its static handlers) that each run of the
/// engine starts without: the owners sign up here, and the engine's reset clears them all. A subscriber
/// still attached when a run ends is named, so that the one who forgot to unsubscribe can be found.
/// </summary>
public static class RunState
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Lock Gate = new();
    private static readonly List<Type> Tracked = [typeof(Scenes.SceneManager)];
    private static readonly List<Action> Resets = [];

    /// <summary>
    /// Clears every static event of <paramref name="owner"/> at each reset, and lists their subscribers when a run ends. Signing up twice is harmless.
    /// </summary>
    public static void Track(Type owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        lock (Gate)
        {
            if (!Tracked.Contains(owner))
                Tracked.Add(owner);
        }
    }

    /// <summary>Runs <paramref name="reset"/> at each reset: puts a static handler back to its default.</summary>
    public static void OnReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
            Resets.Add(reset);
    }

    /// <summary>"Owner.Event: Type.Method" for every handler still attached to a tracked static event.</summary>
    public static List<string> Subscribers()
    {
        var names = new List<string>();
        foreach (var owner in Snapshot(Tracked))
        {
            foreach (var field in DelegateFields(owner))
            {
                if (field.GetValue(null) is not Delegate handlers)
                    continue;
                foreach (var handler in handlers.GetInvocationList())
                    names.Add($"{owner.Name}.{field.Name}: {Describe(handler)}");
            }
        }
        return names;
    }

    /// <summary>Clears the tracked events and runs the reset actions.</summary>
    public static void Reset()
    {
        foreach (var owner in Snapshot(Tracked))
        {
            foreach (var field in DelegateFields(owner))
                field.SetValue(null, null);
        }
        foreach (var reset in Snapshot(Resets))
            reset();
    }

    // Field-like events keep their handlers in a field of the event's own name.
    private static IEnumerable<FieldInfo> DelegateFields(Type owner)
    {
        foreach (var ev in owner.GetEvents(StaticFields))
        {
            if (owner.GetField(ev.Name, StaticFields) is { } field && typeof(Delegate).IsAssignableFrom(field.FieldType))
                yield return field;
        }
    }

    private static string Describe(Delegate handler)
    {
        var method = handler.Method;
        // A lambda's method is compiler-named; its declaring type still says whose it is.
        string type = handler.Target?.GetType().FullName ?? method.DeclaringType?.FullName ?? "?";
        return $"{type}.{method.Name}";
    }

    private static T[] Snapshot<T>(List<T> list)
    {
        lock (Gate)
            return [.. list];
    }
}
