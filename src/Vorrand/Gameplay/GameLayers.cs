using Vorrand.Engine.Physics;

namespace Vorrand.Gameplay;

/// <summary>
/// The physics layers of a level: objects stand on "Default"; over the hole's opening they move to
/// "noColl", which the floor ignores, so they drop into the shaft that only they touch.
/// </summary>
public static class GameLayers
{
    public const int Default = PhysicsLayers.Default;
    public const int Ground = 8;
    public const int NoColl = 9;
    public const int Shaft = 10;
    public const int Hole = 11;
    public const int Wall = 12;

    /// <summary>Names the layers and sets which pairs collide; safe to call again.</summary>
    public static void Setup()
    {
        PhysicsLayers.SetLayerName(Ground, "Ground");
        PhysicsLayers.SetLayerName(NoColl, "noColl");
        PhysicsLayers.SetLayerName(Shaft, "Shaft");
        PhysicsLayers.SetLayerName(Hole, "Hole");
        PhysicsLayers.SetLayerName(Wall, "Wall");
        PhysicsLayers.IgnoreLayerCollision(Ground, NoColl);
        for (int layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            // The shaft and the hole's triggers only ever deal with the level's loose objects.
            bool loose = layer is Default or NoColl;
            PhysicsLayers.IgnoreLayerCollision(Shaft, layer, layer != NoColl);
            PhysicsLayers.IgnoreLayerCollision(Hole, layer, !loose);
        }
    }
}
