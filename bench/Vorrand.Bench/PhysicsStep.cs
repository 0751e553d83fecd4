using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Bench;

using Physics = Vorrand.Engine.Physics.Physics;

/// <summary>
/// Cost of one physics step for boxes on a static platform, resting or sliding, stepped on one thread
/// and on Jitter's workers. Sleeping is off so every body is simulated in every step.
/// </summary>
public static class PhysicsStep
{
    public static readonly int[] BodyCounts = [250, 500, 1000, 2000];

    private const float Dt = 1f / 60f;
    private const int WarmUpSteps = 60;
    private const int MeasuredSteps = 300;

    public static int Run(TextWriter output)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics-step: {MeasuredSteps} steps of 1/60 s after {WarmUpSteps} warm-up, sleeping off, {Environment.ProcessorCount} cores"));
        output.WriteLine("bodies  case      threads   median ms   p99 ms   B/step");
        foreach (int count in BodyCounts)
        {
            foreach (bool sliding in new[] { false, true })
            {
                foreach (bool multithreaded in new[] { false, true })
                {
                    var result = Measure(count, sliding, multithreaded);
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{count,6}  {(sliding ? "sliding" : "resting"),-8}  {(multithreaded ? "multi" : "1"),-7}  {result.Median,9:0.000}  {result.P99,7:0.000}  {result.BytesPerStep,7:0}"));
                }
            }
        }
        DropThrough.Run(output);
        return 0;
    }

    private static (double Median, double P99, double BytesPerStep) Measure(int count, bool sliding, bool multithreaded)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 7 });
        Physics.Multithreaded = multithreaded;
        Physics.AllowSleeping = false;
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        float spacing = 1.6f;
        float extent = side * spacing;

        var platform = new GameObject("Platform");
        platform.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // Sliding boxes travel about 10 units during the run; the platform is wide enough to keep them on it.
        platform.AddComponent<BoxCollider>().Size = new Vector3(extent + 40f, 1f, extent + 40f);

        var bodies = new List<Rigidbody>(count);
        for (int i = 0; i < count; i++)
        {
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3((i % side - side / 2f) * spacing, 0.5f, (i / side - side / 2f) * spacing);
            box.AddComponent<BoxCollider>();
            var body = box.AddComponent<Rigidbody>();
            if (sliding)
                body.Friction = 0.02f;
            bodies.Add(body);
        }
        Physics.Simulate(Dt); // attaches the shapes
        if (sliding)
        {
            foreach (var body in bodies)
            {
                float angle = Rng.Range(0f, MathF.Tau);
                body.Velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 2f;
            }
        }

        for (int i = 0; i < WarmUpSteps; i++)
            Physics.Simulate(Dt);

        var stats = new FrameTimeStats(MeasuredSteps);
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < MeasuredSteps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Physics.Simulate(Dt);
            stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        return (stats.P50, stats.P99, allocated / (double)MeasuredSteps);
    }
}
