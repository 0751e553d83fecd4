using Microsoft.Extensions.Time.Testing;

namespace Vorrand.Tests.Support;

/// <summary>The fake clock read and set as a plain UTC time; setting it earlier is the player turning the clock back.</summary>
public static class FakeClock
{
    extension(FakeTimeProvider clock)
    {
        public DateTime UtcNow
        {
            get => clock.GetUtcNow().UtcDateTime;
            // AdjustTime, not SetUtcNow: the player's clock may go back as well as forward.
            set => clock.AdjustTime(new DateTimeOffset(DateTime.SpecifyKind(value, DateTimeKind.Utc)));
        }
    }
}
