using Vorrand.Engine.Physics;

namespace Vorrand.Scenes.Sandbox;

/// <summary>The layers of the hole sandboxes: objects over the opening switch to Falling, which the ground ignores.</summary>
public static class SandboxLayers
{
    public const int Ground = 8;
    public const int Falling = 9;
    public const int Shaft = 10;
    public const int Swallow = 11;

    /// <summary>Names the layers and sets which of them collide.</summary>
    public static void Setup()
    {
        PhysicsLayers.SetLayerName(Ground, "Ground");
        PhysicsLayers.SetLayerName(Falling, "Falling");
        PhysicsLayers.SetLayerName(Shaft, "Shaft");
        PhysicsLayers.SetLayerName(Swallow, "Swallow");
        PhysicsLayers.IgnoreLayerCollision(Ground, Falling);
        for (int layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            // The shaft walls and the swallow volume only ever touch what is falling.
            PhysicsLayers.IgnoreLayerCollision(Shaft, layer, layer != Falling);
            PhysicsLayers.IgnoreLayerCollision(Swallow, layer, layer != Falling);
        }
    }
}
