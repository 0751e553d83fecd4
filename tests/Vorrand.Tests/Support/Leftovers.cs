namespace Vorrand.Tests.Support;

/// <summary>Fails a test that left handlers on a static event, naming each one.</summary>
public static class Leftovers
{
    public static void ThrowIfAny(IReadOnlyList<string> subscribers)
    {
        if (subscribers.Count > 0)
            throw new InvalidOperationException("Still subscribed after the test: " + string.Join("; ", subscribers));
    }
}
