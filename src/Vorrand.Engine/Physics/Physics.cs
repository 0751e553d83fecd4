using System.Numerics;
using static Vorrand.Engine.Physics.JitterMath;

namespace Vorrand.Engine.Physics;

/// <summary>The physics world as the game sees it: gravity, stepping, queries and settings.</summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << PhysicsLayers.IgnoreRaycast);

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);
    private static Vector3 _gravity = DefaultGravity;
    private static bool _allowSleeping = true;

    /// <summary>Acceleration applied to every body that uses gravity.</summary>
    public static Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (PhysicsWorld.CurrentOrNull is { } world)
                world.Native.Gravity = ToJ(value);
        }
    }

    /// <summary>Steps on Jitter's worker threads. Turn it off where runs must repeat exactly.</summary>
    public static bool Multithreaded { get; set; } = true;

    /// <summary>Awake bodies from which a multithreaded step is taken (measured: workers pay from about 100 on 15 cores).</summary>
    public const int DefaultMultithreadMinAwakeBodies = 100;

    /// <summary>
    /// How many bodies must be awake before a step wakes Jitter's workers (with <see cref="Multithreaded"/> on);
    /// below it the step runs on the game thread, which is faster there than handing the work out.
    /// </summary>
    public static int MultithreadMinAwakeBodies { get; set; } = DefaultMultithreadMinAwakeBodies;

    /// <summary>Lets resting bodies sleep, which makes them free to simulate.</summary>
    public static bool AllowSleeping
    {
        get => _allowSleeping;
        set
        {
            _allowSleeping = value;
            if (PhysicsWorld.CurrentOrNull is { } world)
                world.Native.AllowDeactivation = value;
        }
    }

    /// <summary>While set, <see cref="Simulate"/> leaves the world alone: no body moves and no trigger fires.</summary>
    public static bool SimulationPaused { get; set; }

    /// <summary>Advances the simulation by one fixed step and delivers trigger events; the frame loop calls it.</summary>
    public static void Simulate(float dt)
    {
        if (SimulationPaused || !(dt > 0f) || !float.IsFinite(dt))
            return;
        PhysicsWorld.CurrentOrNull?.Simulate(dt);
    }

    /// <summary>The nearest collider along a ray on the given layers; triggers are not hit. Allocates nothing.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        if (PhysicsWorld.CurrentOrNull is { } world)
            return world.Raycast(origin, direction, maxDistance, layerMask, out hit);
        hit = default;
        return false;
    }

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, int, out RaycastHit)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, DefaultRaycastLayers, out hit);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the solid colliders that overlap a sphere; returns the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (PhysicsWorld.CurrentOrNull is { } world)
            return world.OverlapSphere(center, radius, results, layerMask);
        results.Clear();
        return 0;
    }

    /// <summary>Throws the world away and restores the default settings, layer names and collision matrix.</summary>
    public static void Reset()
    {
        PhysicsWorld.Reset();
        PhysicsLayers.Reset();
        _gravity = DefaultGravity;
        _allowSleeping = true;
        Multithreaded = true;
        MultithreadMinAwakeBodies = DefaultMultithreadMinAwakeBodies;
        SimulationPaused = false;
    }
}
