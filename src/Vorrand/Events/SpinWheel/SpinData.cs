namespace Vorrand.Events.SpinWheel;

/// <summary>One wheel set: a sector each, in the wheel's order.</summary>
public sealed class SpinData
{
    public List<SpinItem> spinItem = [];
}
