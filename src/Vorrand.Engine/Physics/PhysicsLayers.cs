namespace Vorrand.Engine.Physics;

/// <summary>The 32 physics layers: their names and which pairs of layers collide.</summary>
public static class PhysicsLayers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    /// <summary>The layer every object starts on.</summary>
    public const int Default = 0;

    /// <summary>The layer that <see cref="Physics.DefaultRaycastLayers"/> leaves out.</summary>
    public const int IgnoreRaycast = 2;

    private static readonly string[] Names = new string[Count];
    private static readonly uint[] Masks = new uint[Count];

    // Layers whose matrix row changed since the last step; their bodies drop cached contacts.
    private static uint _changedLayers;

    static PhysicsLayers() => Reset();

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        for (int i = 0; i < Count; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
                return i;
        return -1;
    }

    /// <summary>The name of a layer; empty for an unnamed or unknown layer.</summary>
    public static string LayerToName(int layer) => IsValid(layer) ? Names[layer] : "";

    /// <summary>Names a layer (an empty name clears it).</summary>
    public static void SetLayerName(int layer, string name)
    {
        Check(layer);
        Names[layer] = name ?? "";
    }

    /// <summary>Makes two layers pass through each other (or collide again); works in both directions.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA);
        Check(layerB);
        if (GetIgnoreLayerCollision(layerA, layerB) == ignore)
            return;
        if (ignore)
        {
            Masks[layerA] &= ~(1u << layerB);
            Masks[layerB] &= ~(1u << layerA);
        }
        else
        {
            Masks[layerA] |= 1u << layerB;
            Masks[layerB] |= 1u << layerA;
        }
        _changedLayers |= (1u << layerA) | (1u << layerB);
    }

    /// <summary>True when the two layers do not collide.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        Check(layerA);
        Check(layerB);
        return !Collides(layerA, layerB);
    }

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    public static LayerMask GetCollisionMask(int layer)
    {
        Check(layer);
        return new LayerMask(unchecked((int)Masks[layer]));
    }

    /// <summary>A layer number that is safe to index with: out-of-range layers count as the default layer.</summary>
    internal static int Sanitize(int layer) => IsValid(layer) ? layer : Default;

    internal static bool Collides(int layerA, int layerB) => (Masks[layerA] & (1u << layerB)) != 0;

    internal static uint TakeChangedLayers()
    {
        uint changed = _changedLayers;
        _changedLayers = 0;
        return changed;
    }

    /// <summary>Back to the start: the built-in names, every pair colliding.</summary>
    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
        Array.Fill(Masks, uint.MaxValue);
        _changedLayers = 0;
    }

    private static bool IsValid(int layer) => (uint)layer < Count;

    private static void Check(int layer)
    {
        if (!IsValid(layer))
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
    }
}
