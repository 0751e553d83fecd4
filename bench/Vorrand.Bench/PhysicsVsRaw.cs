using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Bench;

using Physics = Vorrand.Engine.Physics.Physics;

/// <summary>
/// The same scene built twice, through our physics layer and straight on Jitter2 with the same settings:
/// boxes set sliding on a static platform, sleeping off so every body is awake in every step. Engine and raw runs take
/// turns, and the ratio is taken round by round, so a machine that speeds up or slows down mid-run moves
/// both. "multi" lets the engine decide (threads only from <see cref="Physics.MultithreadMinAwakeBodies"/>
/// awake bodies on) and steps raw Jitter2 on its workers, as a program that just asks for threads would.
/// </summary>
public static class PhysicsVsRaw
{
    public static readonly int[] BodyCounts = [50, 100, 150, 200, 400, 1000];

    private const float Dt = 1f / 60f;
    private const int WarmUpSteps = 60;
    private const int MeasuredSteps = 240;
    private const int Rounds = 5;
    private const float Spacing = 1.6f;
    private const float Friction = 0.02f;
    private const float Speed = 2f;

    public static int Run(TextWriter output)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics-vs-raw: sliding boxes, {MeasuredSteps} steps of 1/60 s after {WarmUpSteps} warm-up, {Rounds} interleaved rounds, {Environment.ProcessorCount} cores; engine threads from {Physics.MultithreadMinAwakeBodies} awake bodies"));
        output.WriteLine("bodies  threads   engine ms   raw ms   engine/raw   raw 1/multi");
        foreach (int count in BodyCounts)
        {
            foreach (bool multithreaded in new[] { false, true })
            {
                var engine = new double[Rounds];
                var raw = new double[Rounds];
                var rawOther = new double[Rounds];
                var ratios = new double[Rounds];
                var threadRatios = new double[Rounds];
                for (int round = 0; round < Rounds; round++)
                {
                    engine[round] = MeasureEngine(count, multithreaded);
                    raw[round] = MeasureRaw(count, multithreaded);
                    rawOther[round] = MeasureRaw(count, !multithreaded);
                    ratios[round] = engine[round] / raw[round];
                    threadRatios[round] = multithreaded ? rawOther[round] / raw[round] : raw[round] / rawOther[round];
                }
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{count,6}  {(multithreaded ? "multi" : "1"),-7}  {Median(engine),9:0.000}  {Median(raw),7:0.000}  {Median(ratios),10:0.00}x  {Median(threadRatios),11:0.00}x"));
            }
        }
        return 0;
    }

    /// <summary>Median step time in ms of the scene built from game objects and stepped by the engine.</summary>
    private static double MeasureEngine(int count, bool multithreaded)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 7 });
        Physics.Multithreaded = multithreaded;
        Physics.AllowSleeping = false;
        int side = Side(count);
        var platform = new GameObject("Platform");
        platform.Transform.Position = new Vector3(0f, -0.5f, 0f);
        platform.AddComponent<BoxCollider>().Size = new Vector3(PlatformSize(side), 1f, PlatformSize(side));
        var bodies = new List<Rigidbody>(count);
        for (int i = 0; i < count; i++)
        {
            var box = new GameObject("Box");
            box.Transform.Position = Place(i, side);
            box.AddComponent<BoxCollider>();
            var body = box.AddComponent<Rigidbody>();
            body.Friction = Friction;
            bodies.Add(body);
        }
        Physics.Simulate(Dt); // attaches the shapes
        var random = new Random(count);
        foreach (var body in bodies)
            body.Velocity = StartVelocity(random);
        return Time(() => Physics.Simulate(Dt));
    }

    /// <summary>The same scene on a bare Jitter world: the settings and body properties our layer gives it.</summary>
    private static double MeasureRaw(int count, bool multithreaded)
    {
        var world = new World
        {
            SubstepCount = 2,
            SolverIterations = (4, 2),
            AllowDeactivation = false,
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        try
        {
            int side = Side(count);
            var platform = world.CreateRigidBody();
            platform.MotionType = MotionType.Static;
            platform.Position = new JVector(0f, -0.5f, 0f);
            platform.AddShape(new BoxShape(PlatformSize(side), 1f, PlatformSize(side)));
            // What our rigidbody's defaults come to: damping per step of the default rates, mass 1.
            var damping = (1f - MathF.Exp(-0.12f * Dt), 1f - MathF.Exp(-0.3f * Dt));
            var bodies = new List<RigidBody>(count);
            for (int i = 0; i < count; i++)
            {
                var body = world.CreateRigidBody();
                var p = Place(i, side);
                body.Position = new JVector(p.X, p.Y, p.Z);
                body.AddShape(new BoxShape(1f));
                body.Friction = Friction;
                body.Restitution = 0f;
                body.SetMassInertia(1f);
                body.Damping = damping;
                bodies.Add(body);
            }
            world.Step(Dt, multithreaded);
            var random = new Random(count);
            foreach (var body in bodies)
            {
                var v = StartVelocity(random);
                body.Velocity = new JVector(v.X, v.Y, v.Z);
            }
            return Time(() => world.Step(Dt, multithreaded));
        }
        finally
        {
            world.Dispose();
        }
    }

    private static double Time(Action step)
    {
        for (int i = 0; i < WarmUpSteps; i++)
            step();
        var stats = new FrameTimeStats(MeasuredSteps);
        for (int i = 0; i < MeasuredSteps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }
        return stats.P50;
    }

    private static int Side(int count) => (int)MathF.Ceiling(MathF.Sqrt(count));

    // Sliding boxes travel about 10 units during a run; the platform keeps them on it.
    private static float PlatformSize(int side) => side * Spacing + 40f;

    private static Vector3 Place(int i, int side) =>
        new((i % side - side / 2f) * Spacing, 0.5f, (i / side - side / 2f) * Spacing);

    private static Vector3 StartVelocity(Random random)
    {
        float angle = random.NextSingle() * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Speed;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
