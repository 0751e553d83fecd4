namespace Vorrand.Levels.Authoring;

/// <summary>The space a baked platform transform is stored in.</summary>
public enum TransformSpace
{
    /// <summary>Relative to the generator's node.</summary>
    RelativeToScannerRoot = 0,

    /// <summary>World space.</summary>
    World = 1,
}
