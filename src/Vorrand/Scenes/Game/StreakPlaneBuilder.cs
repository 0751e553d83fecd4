using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;

namespace Vorrand.Scenes.Game;

/// <summary>The win-streak plane of the level scene: it crosses above the hole's start and drops its boosters there.</summary>
public static class StreakPlaneBuilder
{
    /// <summary>Height of the flight above the floor.</summary>
    public const float FlightHeight = 3.5f;

    /// <summary>Builds the plane, hidden, with its way in, over and out laid out around <paramref name="start"/>.</summary>
    public static SuperPlane Build(Transform start)
    {
        ArgumentNullException.ThrowIfNull(start);
        // Across the view from left to right, a little ahead of the hole so the drops land in sight.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var points = new Transform[3];
        float[] xs = [-16f, 0f, 16f];
        for (int i = 0; i < 3; i++)
        {
            var point = new GameObject("Plane Point " + (i + 1), start).Transform;
            point.LocalPosition = new Vector3(xs[i], FlightHeight, 1.5f);
            point.LocalRotation = facing;
            points[i] = point;
        }
        var go = new GameObject("Streak Plane");
        go.AddComponent(new MeshRenderer { Mesh = PlaneArt.Mesh });
        var drop = new GameObject("Spawn Point", go.Transform).Transform;
        drop.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var plane = go.AddComponent(new SuperPlane { spawnPoint = drop, point1 = points[0], point2 = points[1], point3 = points[2] });
        go.SetActive(false);
        return plane;
    }
}
