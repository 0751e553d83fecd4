using System.Globalization;
using Vorrand.Engine.Time;

namespace Vorrand.Flow;

public sealed partial class GameManager
{
    // Remembers which event end this device has already seen pass, so a clock turned back cannot reopen it.
    private const string SpecialEventEndSeenKey = "SpecialEvent_EndSeen";

    private static readonly DateTime DefaultSpecialEventStart = new(2026, 6, 14, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime DefaultSpecialEventEnd = new(2026, 7, 14, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Start of the special-event window (UTC).</summary>
    public DateTime SpecialEventStartTime = DefaultSpecialEventStart;

    /// <summary>End of the special-event window (UTC).</summary>
    public DateTime SpecialEventEndTime = DefaultSpecialEventEnd;

    /// <summary>The start of the special event has passed (an event already seen ending counts as started).</summary>
    public bool IsSpecialEventStarted() => WallClock.UtcNow >= SpecialEventStartTime || IsSpecialEventEnded();

    /// <summary>The end of the special event has passed, now or at any earlier look on this device.</summary>
    public bool IsSpecialEventEnded()
    {
        string endText = SpecialEventEndTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (GameData.GetString(SpecialEventEndSeenKey) == endText)
            return true;
        if (WallClock.UtcNow < SpecialEventEndTime)
            return false;
        GameData.SetString(SpecialEventEndSeenKey, endText);
        return true;
    }

    /// <summary>The special event is open: started and not ended.</summary>
    public bool IsSpecialEventRunning() => IsSpecialEventStarted() && !IsSpecialEventEnded();

    /// <summary>Time until the special event ends; zero once it has ended.</summary>
    public TimeSpan SpecialEventTimeLeft() =>
        IsSpecialEventEnded() ? TimeSpan.Zero : SpecialEventEndTime - WallClock.UtcNow;

    private void SetSpecialEventCalendar()
    {
        SpecialEventStartTime = DefaultSpecialEventStart;
        SpecialEventEndTime = DefaultSpecialEventEnd;
    }
}
