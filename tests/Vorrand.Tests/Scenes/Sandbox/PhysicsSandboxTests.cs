using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Scenes.Sandbox;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Scenes.Sandbox;

public sealed class PhysicsSandboxTests : EngineTest
{
    [Fact]
    public void The_circling_opening_swallows_props_and_loses_none_through_the_platform()
    {
        Vorrand.Engine.Physics.Physics.Multithreaded = false;
        SceneManager.Register(PhysicsSandbox.Definition);
        Host.LoadScene(PhysicsSandbox.Definition.BuildIndex);
        var hole = GameObject.Find("Hole")!.GetComponent<SandboxHole>()!;
        var props = new List<Rigidbody>();
        foreach (var root in SceneManager.ActiveScene.RootObjects)
            if (root.Name.StartsWith("Prop", StringComparison.Ordinal) && root.GetComponent<Rigidbody>() is { } body)
                props.Add(body);
        Assert.Equal(PhysicsSandbox.PropCount, props.Count);

        for (int second = 0; second < 12; second++)
        {
            RunFrames(60);
            var centre = new Vector2(hole.Transform.Position.X, hole.Transform.Position.Z);
            foreach (var prop in props)
            {
                if (prop.IsDestroyed)
                    continue;
                var p = prop.Transform.Position;
                float fromHole = Vector2.Distance(new Vector2(p.X, p.Z), centre);
                // Below the surface a prop must be inside the shaft's walls, never sunk into the platform.
                if (p.Y < -0.3f)
                    Assert.True(fromHole < hole.Radius + hole.PropClearance + 1f, $"{prop.Name} at {p} is under the platform, {fromHole:F2} from the opening");
                Assert.True(p.Y > -hole.ShaftDepth - 1f, $"{prop.Name} fell out of the shaft at {p}");
            }
        }

        int swallowed = props.Count(p => p.IsDestroyed);
        Assert.True(swallowed >= 20, $"only {swallowed} props were swallowed in 12 s");
        Assert.Equal(swallowed, hole.Counter!.Count);
    }
}
