namespace Vorrand.Tests.Support;

/// <summary>A fact that needs a private <see cref="SessionBus"/>; skipped, with the reason, where dbus-daemon is missing.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        if (SessionBus.Unavailable is { } why)
            Skip = why;
    }
}
