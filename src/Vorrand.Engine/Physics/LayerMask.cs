namespace Vorrand.Engine.Physics;

/// <summary>A set of layers as bits: layer n is bit n. Converts to and from int.</summary>
public readonly struct LayerMask(int value) : IEquatable<LayerMask>
{
    /// <summary>The bits.</summary>
    public int Value { get; } = value;

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(~0);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>A mask of the named layers; unknown names are left out.</summary>
    public static LayerMask GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = PhysicsLayers.NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }

    /// <summary>The layer with this name, or -1 (same as <see cref="PhysicsLayers.NameToLayer"/>).</summary>
    public static int NameToLayer(string layerName) => PhysicsLayers.NameToLayer(layerName);

    /// <summary>The name of a layer, or empty (same as <see cref="PhysicsLayers.LayerToName"/>).</summary>
    public static string LayerToName(int layer) => PhysicsLayers.LayerToName(layer);

    /// <summary>A mask of one layer.</summary>
    public static LayerMask FromLayer(int layer) => (uint)layer < PhysicsLayers.Count ? new(1 << layer) : Nothing;

    /// <summary>True when the layer is in the mask.</summary>
    public bool Contains(int layer) => (uint)layer < PhysicsLayers.Count && (Value & (1 << layer)) != 0;

    /// <summary>This mask with one more layer.</summary>
    public LayerMask With(int layer) => new(Value | FromLayer(layer).Value);

    /// <summary>This mask without a layer.</summary>
    public LayerMask Without(int layer) => new(Value & ~FromLayer(layer).Value);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override int GetHashCode() => Value;

    public static bool operator ==(LayerMask left, LayerMask right) => left.Value == right.Value;

    public static bool operator !=(LayerMask left, LayerMask right) => left.Value != right.Value;

    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
