namespace Vorrand.Engine.Time;

/// <summary>A source of wall-clock UTC time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
