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
/// The game's core case: a kinematic hole with a shaft under it crosses a platform; a box whose centre is
/// over the opening goes to a layer that ignores the platform and drops into the shaft. Reports how many
/// fell, how many sank into the platform away from the hole (lost), how many hang in the shaft long
/// after they went in (stuck), and the step cost.
/// </summary>
public static class DropThrough
{
    private const float Dt = 1f / 60f;
    private const int Steps = 600;
    private const int Boxes = 300;
    private const float Opening = 1.5f;
    private const float BoxSize = 0.5f;
    private const float HoleSpeed = 3f;
    private const int Normal = PhysicsLayers.Default;
    private const int Falling = 9;
    private const int Shaft = 10;

    public static void Run(TextWriter output)
    {
        output.WriteLine();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"drop-through: 30x30 platform, {Boxes} boxes, hole radius {Opening} at {HoleSpeed} units/s, {Steps * Dt:0} s"));
        output.WriteLine("threads   fell   lost  stuck   median ms   p99 ms   B/step");
        foreach (bool multithreaded in new[] { false, true })
        {
            var r = Measure(multithreaded);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(multithreaded ? "multi" : "1"),-7}  {r.Fell,5}  {r.Lost,5}  {r.Stuck,5}  {r.Median,10:0.000}  {r.P99,7:0.000}  {r.BytesPerStep,7:0}"));
        }
    }

    private static (int Fell, int Lost, int Stuck, double Median, double P99, double BytesPerStep) Measure(bool multithreaded)
    {
        using var host = new HeadlessHost(new HostSettings { Seed = 11 });
        Physics.Multithreaded = multithreaded;
        PhysicsLayers.SetLayerName(Falling, "Falling");
        PhysicsLayers.SetLayerName(Shaft, "Shaft");
        PhysicsLayers.IgnoreLayerCollision(Falling, Normal);

        var platform = new GameObject("Platform");
        platform.Transform.Position = new Vector3(0f, -1f, 0f);
        platform.AddComponent<BoxCollider>().Size = new Vector3(30f, 2f, 30f);

        var hole = BuildHole();
        var boxes = new List<Rigidbody>(Boxes);
        for (int i = 0; i < Boxes; i++)
        {
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3(Rng.Range(-14f, 14f), BoxSize / 2f, Rng.Range(-14f, 14f));
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(0f, MathF.Tau));
            box.AddComponent<BoxCollider>().Size = new Vector3(BoxSize);
            boxes.Add(box.AddComponent<Rigidbody>());
        }
        var lost = new bool[Boxes];
        var wentIn = new int[Boxes];
        int fell = 0, lostCount = 0;

        var stats = new FrameTimeStats(Steps);
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (int step = 0; step < Steps; step++)
        {
            // A square loop around the middle, 3 units/s.
            var centre = PathPoint(step * Dt * HoleSpeed);
            hole.Position = new Vector3(centre.X, 0f, centre.Y);
            for (int i = 0; i < boxes.Count; i++)
            {
                var body = boxes[i];
                if (!body.GameObject.ActiveSelf)
                    continue;
                var p = body.Transform.Position;
                float distance = Vector2.Distance(new Vector2(p.X, p.Z), centre);
                var go = body.GameObject;
                if (distance < Opening && go.Layer == Normal)
                {
                    go.Layer = Falling;
                    wentIn[i] = step;
                }
                else if (distance >= Opening && go.Layer == Falling && p.Y > 0f)
                    go.Layer = Normal;
                if (p.Y < -3f)
                {
                    fell++;
                    go.SetActive(false);
                }
                else if (!lost[i] && p.Y < -BoxSize && distance > Opening + BoxSize)
                {
                    lost[i] = true;
                    lostCount++;
                }
            }

            long start = Stopwatch.GetTimestamp();
            Physics.Simulate(Dt);
            stats.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        // Falling the shaft's depth takes under a second; two seconds below the surface means caught.
        int stuck = 0;
        for (int i = 0; i < boxes.Count; i++)
        {
            var go = boxes[i].GameObject;
            if (go.ActiveSelf && !lost[i] && go.Layer == Falling && boxes[i].Transform.Position.Y < 0f && Steps - wentIn[i] > 120)
                stuck++;
        }
        return (fell, lostCount, stuck, stats.P50, stats.P99, allocated / (double)Steps);
    }

    /// <summary>A kinematic ring of 16 wall pieces reaching from just under the surface to below the platform.</summary>
    private static Transform BuildHole()
    {
        var hole = new GameObject("Hole") { Layer = Shaft };
        hole.AddComponent<Rigidbody>().IsKinematic = true;
        const int pieces = 16;
        const float depth = 4f;
        float inner = Opening + 0.05f;
        float width = 2f * MathF.PI * (inner + 0.2f) / pieces + 0.1f;
        for (int i = 0; i < pieces; i++)
        {
            float angle = i * MathF.Tau / pieces;
            var wall = new GameObject("Wall", hole.Transform) { Layer = Shaft };
            wall.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * (inner + 0.2f), -0.05f - depth / 2f, MathF.Sin(angle) * (inner + 0.2f));
            wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, depth, width);
        }
        hole.Transform.Position = new Vector3(PathPoint(0f).X, 0f, PathPoint(0f).Y);
        return hole.Transform;
    }

    private static Vector2 PathPoint(float travelled)
    {
        const float half = 9f;
        float t = travelled % (8f * half);
        if (t < 2f * half) return new Vector2(-half + t, -half);
        t -= 2f * half;
        if (t < 2f * half) return new Vector2(half, -half + t);
        t -= 2f * half;
        if (t < 2f * half) return new Vector2(half - t, half);
        t -= 2f * half;
        return new Vector2(-half, half - t);
    }
}
