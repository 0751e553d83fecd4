using System.Numerics;

namespace Vorrand.Levels.Authoring;

/// <summary>A pattern placed in a group: where it sits, how it is turned and scaled.</summary>
public sealed class PlacedPattern
{
    public PatternMono? patternMono;
    public PatternEntry patternEntry = new();
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public bool fold;
}
