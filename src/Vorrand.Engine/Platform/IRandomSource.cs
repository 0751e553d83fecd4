namespace Vorrand.Engine.Platform;

/// <summary>Random numbers: floats with both ends inclusive, integers with an exclusive upper bound.</summary>
public interface IRandomSource
{
    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>An int in [min, maxExclusive); min itself when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
